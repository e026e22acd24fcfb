namespace Pasture.Services.Native;

/// <summary>The maker's Android classes the game calls through the Java bridge.</summary>
public static class NativeClassNames
{
    public const string CoreUtils = "com.orvane.bkjniutils.bkcoreutils.BKCoreUtils";
    public const string PaymentBridge = "com.orvane.brackwell_payment_java.BrackwellPaymentBridge";
    public const string PaymentLinks = "com.orvane.brackwell_payment_java.Duvuziz";
    public const string AdBridge = "com.orvane.bkadpellum.BKADPellumBridge";
    public const string MessageManager = "xyz.kivloom.MessageManager";
}
