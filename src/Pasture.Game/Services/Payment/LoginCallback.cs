namespace Pasture.Services.Payment;

/// <summary>Two text callbacks as a login listener.</summary>
public sealed class LoginCallback(Action<string>? onSuccess, Action<string>? onFail) : ILoginCallback
{
    public void OnLoginComplete(string text) => onSuccess?.Invoke(text);
    public void OnLoginFailed(string text) => onFail?.Invoke(text);
}
