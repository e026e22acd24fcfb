namespace Pasture.Engine.Device;

/// <summary>The engine's player class: hands out the current activity and carries native replies back.</summary>
internal sealed class UnityPlayerStandIn() : JavaStandIn(JavaBridge.PlayerClass)
{
    public AndroidJavaObject currentActivity => new(Devices.Activity);

    public void UnitySendMessage(string objectName, string methodName, string message) =>
        JavaBridge.SendMessage(objectName, methodName, message);
}
