using System.Collections;
using System.Globalization;

namespace Pasture.Compliance.View;

/// <summary>The countdown popup: its text is always current, it is seen only while animated in.</summary>
public sealed class PopCountTimeTipView : Behaviour
{
    public Text? m_title;
    private CanvasGroup? _group;
    private TweenRunner<FloatTween> m_TweenRunner = new();
    private Coroutine? _hold;

    public CanvasGroup group => _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        m_TweenRunner = new TweenRunner<FloatTween>();
        m_TweenRunner.Init(ZEVRoot.GetInstance());
        group.alpha = 0f;
        SetTakesPointer(false);
        ViewClicks.Bind(gameObject, () => gameObject.SetActive(false));
    }

    public void setText(string v, string showDesc)
    {
        if (m_title == null) return;
        var text = v + " : " + showDesc;
        try
        {
            // The text is already complete, so formatting only turns doubled braces into single
            // ones; a placeholder such as {0} has no argument and ends in the catch below.
            m_title.text = string.Format(CultureInfo.InvariantCulture, text);
        }
        catch (FormatException)
        {
            // A server text with stray braces is shown as it is.
            m_title.text = text;
        }
    }

    public void popupTipAnimate()
    {
        group.alpha = 0f;
        SetTakesPointer(false);
        gameObject.SetActive(true);
        var root = ZEVRoot.GetInstance();
        if (_hold is not null) root.StopCoroutine(_hold);
        Fade(1f, () =>
        {
            SetTakesPointer(true);
            _hold = root.StartCoroutine(HoldThenFade());
        });
    }

    private IEnumerator HoldThenFade()
    {
        yield return new WaitForSecondsRealtime(10f);
        if (this == null) yield break;
        SetTakesPointer(false);
        Fade(0f, null);
    }

    // While faded out the popup stays active (its text keeps counting), so it must let taps through to
    // the game's buttons beneath it, not only ignore them.
    private void SetTakesPointer(bool takes)
    {
        group.interactable = takes;
        group.blocksRaycasts = takes;
    }

    private void Fade(float target, Action? done) => m_TweenRunner.StartTween(new FloatTween
    {
        m_StartValue = group.alpha,
        m_TargetValue = target,
        m_Duration = 0.2f,
        m_IgnoreTimeScale = true,
        m_Callback = a => group.alpha = a,
    }, done);
}
