/*
 * Records what the kit reports back and finds its open views under ZEVRoot, so that tests act and
 * assert through one object. InitAndLogin hands the kit this object as callback and then a
 * listener that fills the two lists. A login that needs the server finishes in later frames, so
 * tests call StepUntil before reading them. Press, Type and Register send input through the host,
 * so a hidden control fails the test.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;
using Pasture.Compliance.View;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.UI;

namespace Pasture.Game.Tests.Compliance;

/// <summary>The game's side of the kit in tests: its callback, its login listener, and looks at the overlay.</summary>
internal sealed class KitHarness : IAntiAddictionCallback
{
    private readonly HeadlessHost _host;

    public KitHarness(HeadlessHost host) => _host = host;

    public int QuitRequests { get; private set; }
    public List<LoginResponseData> Logins { get; } = [];
    public List<string> LoginFailures { get; } = [];

    public void onAntiAddictionResult(int resultCode, string msg) { }
    public void onQuitGameProcess() => QuitRequests++;

    public ISrvLoginListener Listener => new SrvLoginListener(Logins.Add, LoginFailures.Add);

    public void InitAndLogin()
    {
        RazaVeviziradUvu.init("com.pasture.test", this);
        RazaVeviziradUvu.login(Listener);
    }

    /// <summary>Steps frames until a completion or a dialog shows up.</summary>
    public void StepUntil(Func<bool> done) => _host.StepUntil(done, ComplianceTestKit.ServerWait, waitForWorkers: true);

    /// <summary>
    /// Alerts live in a layer of their own, so the type decides where to look. A closing dialog can
    /// still be a child of the layer; skipping it keeps an old prompt from being taken for a new
    /// one.
    /// </summary>
    public IEnumerable<T> Open<T>() where T : BaseDialog
    {
        var root = ZEVRoot.GetInstance();
        var layer = typeof(T) == typeof(AlertDialog) ? root.m_LayerAlertView! : root.m_LayerDialogView!;
        return layer.EnumerateChildren().Select(t => t.gameObject.GetComponent<T>()).Where(d => d != null && d!.gameObject.activeSelf && !d.IsDismissing)!;
    }

    /// <summary>
    /// Fails on two open prompts as well as on none, so each read also checks that prompts do not
    /// pile up.
    /// </summary>
    public LimitTipDialog Limit => Assert.Single(Open<LimitTipDialog>());

    public bool HasLimit => Open<LimitTipDialog>().Any();

    public string[] Toasts => ZEVRoot.GetInstance().m_LayerToastView!.EnumerateChildren()
        .Select(t => t.gameObject.GetComponent<ToastView>()!.m_title).ToArray();

    public string? CountdownLabel
    {
        get
        {
            var label = ZEVRoot.GetInstance().m_LabelCountDown!;
            return label.gameObject.activeSelf ? label.text : null;
        }
    }

    public string PopupText => ZEVRoot.GetInstance().m_PopCountTimeTipView!.m_title!.text;

    /// <summary>Clicks a view object through the pointer, as a player would.</summary>
    public void Press(GameObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.activeInHierarchy, target.name + " is not shown");
        _host.Click(target.transform.HierarchyPath);
    }

    /// <summary>Focuses a form field with a click and types into it.</summary>
    public void Type(GameObject? field, string text)
    {
        Press(field);
        _host.TypeText(text);
        // Reading the field back catches input that it dropped or altered before the form is
        // submitted.
        Assert.Equal(text, field!.GetComponent<InputField>()!.text);
    }

    public void Register(string name, string id)
    {
        var form = Assert.Single(Open<RealNameDialog>());
        Type(form.et_name, name);
        Type(form.et_identify, id);
        Press(form.bt_sumbit);
    }
}
