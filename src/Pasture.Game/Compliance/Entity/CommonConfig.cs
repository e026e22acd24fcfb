/*
 * Holds one shared set of player-facing texts and switches, created with its defaults on the first
 * getInstance call. updateFromMaps overwrites texts in that instance, so whoever reads a field
 * afterwards gets the new wording. Reset drops the instance, and the next getInstance starts again
 * from the defaults.
 */
namespace Pasture.Compliance.Entity;

/// <summary>The kit's texts and switches; the account server may replace the texts for the rest of the run.</summary>
public sealed class CommonConfig
{
    private static CommonConfig? _instance;

    public static string bundleId = "com.abc.def";

    public string mentionMessage = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。";
    public string unidentifyMessage = "您当前为未实名账号。根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》），需要登记实名信息后才可进行游戏。";
    public string strictLoginMessage = "您当前为未成年账号。未成年人用户仅可周五、周六、周日和法定节假日每日20时至21时体验游戏，其他时间段禁用，请合理安排游戏时间，做适当身体活动。";
    public string denyLoginMessage = "您处于禁用时间段登陆，系统将强制下线休息，请合理安排游戏时间，注意休息。";
    /// <summary>
    /// The marker #分钟# sits where the remaining minutes belong. A replacement text is stored as
    /// given, without a check for the marker.
    /// </summary>
    public string strictRemainMessage = "您当前为未成年账号，距离健康保护时间还剩余#分钟#，请注意适当休息。";
    public string strictLimitMessage = "您已处于禁用时间段，系统将强制下线休息，请合理安排游戏时间，注意休息。";
    public string payLimitUnidentify = "非实名用户不能充值。";
    public string payLimitDay8 = "未满8岁的用户不能充值。";
    /// <summary>
    /// The suffix is the last full year of the age band: 15 covers ages 8 to under 16, and 17
    /// covers 16 to under 18. The monthly limits of 200 and 400 yuan also appear in the two
    /// payLimitMonth texts, so change them together.
    /// </summary>
    public string payLimitDay15 = "8岁以上未满16岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币，请合理消费。";
    public string payLimitDay17 = "16岁以上未满18岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币，请合理消费。";
    public string payLimitMonth15 = "8岁以上未满16岁的用户，每月充值金额累计不得超过200元人民币，您已超额，请合理消费。";
    public string payLimitMonth17 = "16岁以上未满18岁的用户，每月充值金额累计不得超过400元人民币，您已超额，请合理消费。";
    public string mentionTitle = "温馨提示";
    public string mentionTitle2 = "健康游戏提示";
    public bool enablePopupTips;
    public bool useSimulateLoginData;
    public int simulateLoginAge = 11;
    public int simulateLoginRestrictType = 2;
    public int simulatePaymentRestrictType = 1;

    public static CommonConfig getInstance() => _instance ??= new CommonConfig();

    /// <summary>Overwrites each text field named by a key of <paramref name="map"/>.</summary>
    public void updateFromMaps(IReadOnlyDictionary<string, string>? map)
    {
        // A null map leaves the current texts as they are.
        if (map is null) return;
        foreach (var (key, value) in map)
        {
            // Keys must match the field names exactly, including case, and other keys are ignored,
            // so the switches and simulate values cannot be set this way. Because the cases use
            // nameof, renaming a field also renames the key that the sender has to use.
            switch (key)
            {
                case nameof(mentionMessage): mentionMessage = value; break;
                case nameof(unidentifyMessage): unidentifyMessage = value; break;
                case nameof(strictLoginMessage): strictLoginMessage = value; break;
                case nameof(denyLoginMessage): denyLoginMessage = value; break;
                case nameof(strictRemainMessage): strictRemainMessage = value; break;
                case nameof(strictLimitMessage): strictLimitMessage = value; break;
                case nameof(payLimitUnidentify): payLimitUnidentify = value; break;
                case nameof(payLimitDay8): payLimitDay8 = value; break;
                case nameof(payLimitDay15): payLimitDay15 = value; break;
                case nameof(payLimitDay17): payLimitDay17 = value; break;
                case nameof(payLimitMonth15): payLimitMonth15 = value; break;
                case nameof(payLimitMonth17): payLimitMonth17 = value; break;
                case nameof(mentionTitle): mentionTitle = value; break;
                case nameof(mentionTitle2): mentionTitle2 = value; break;
            }
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        // Code that kept a reference to the old instance goes on seeing its replaced texts, so
        // fetch it again through getInstance after a reset.
        _instance = null;
        // Being static, bundleId is not restored by dropping the instance and needs its own line,
        // with the same value as its initializer.
        bundleId = "com.abc.def";
    }
}
