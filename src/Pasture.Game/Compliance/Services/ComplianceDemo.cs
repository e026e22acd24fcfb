using Pasture.Engine.Core;
using Pasture.Engine.Platform;

namespace Pasture.Compliance.Services;

/// <summary>
/// The development entry behind <c>pasture --compliance-demo</c>: starts the kit and logs in the way the
/// game's bootstrap does, so the real-name flow can be tried against the dev server.
/// </summary>
public static class ComplianceDemo
{
    public static void Start(string? bundleId = null)
    {
        var callback = new DemoCallback();
        RazaVeviziradUvu.init(bundleId ?? Application.identifier, callback);
        RazaVeviziradUvu.login(new SrvLoginListener(
            r => Log.Info($"[ComplianceDemo] logged in: account type {r.accountType}, age {r.age}, restrict type {r.restrictType}"),
            _ => Log.Info("登陆失败")));
    }

    private sealed class DemoCallback : IAntiAddictionCallback
    {
        public void onAntiAddictionResult(int resultCode, string msg) { }

        public void onQuitGameProcess()
        {
            Log.Info("[ComplianceDemo] the kit ends the game");
            Application.Quit();
        }
    }
}
