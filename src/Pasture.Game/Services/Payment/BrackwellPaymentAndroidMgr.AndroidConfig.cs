/*
 * Holds the Android payment settings and the Java class name that the manager's Bridge method
 * opens. Load parses JSON text into a settings object and falls back to default values; it does
 * not touch Config, so its caller has to store the result.
 */
using System.Text.Json;

namespace Pasture.Services.Payment;

public sealed partial class BrackwellPaymentAndroidMgr
{
    public static class AndroidConfig
    {
        public const string MGR_CLASS_NAME = NativeClassNames.PaymentBridge;

        public static QAndroidConfigFile Config { get; set; } = new();

        public sealed class QAndroidConfigFile
        {
            public string WXPAY_APP_ID = "";
            public string ALIPAY_APP_ID = "";
            public string SUB_CHANNEL_ID = "";
            public string PRUCHASE_BASE_UR = "";
            public bool ACTIVE_ALIPAY = true;
            public bool ACTIVE_WXPAY = true;
            public bool USE_DEBUG_MODE;
        }

        public static QAndroidConfigFile Load(string? json)
        {
            // A byte order mark is not valid JSON and would make the parser reject the text.
            var text = (json ?? "").Trim('\uFEFF');
            // Null, empty or brace-less text ends here, without the cost of a parser exception.
            if (!text.Contains('{', StringComparison.Ordinal) || !text.Contains('}', StringComparison.Ordinal))
            {
                Log.Info("Load QAndroidConfigFile... failed");
                return new QAndroidConfigFile();
            }
            try
            {
                // The JSON literal null deserializes to null, hence the second fallback.
                var config = FrameworkUtils.JsonDeserialize<QAndroidConfigFile>(text) ?? new QAndroidConfigFile();
                Log.Info("Load QAndroidConfigFile... ok");
                return config;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Info("Load QAndroidConfigFile... failed");
                return new QAndroidConfigFile();
            }
        }

        [StaticReset]
        internal static void Reset() => Config = new QAndroidConfigFile();
    }
}
