/*
 * Turns the engine's pause and focus callbacks into foreground and background events, then runs
 * the actions bound to them. OnApplicationFocus sends the event over GameEventMgr, and the
 * handlers subscribed in Awake run the actions before that call returns. Other listeners on the
 * kernel layer can receive the same events. OnDestroy undoes the subscriptions and drops the
 * actions.
 */
namespace Pasture.Services.Native;

/// <summary>Tracks foreground and background and runs the actions bound to each.</summary>
public sealed class BKAppState : SingletonMono<BKAppState>
{
    public bool isPause;
    public bool isFocus;
    public readonly Dictionary<string, Action?> OnGameInBackgroudEvents = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Action?> OnGameIsFocusedEvents = new(StringComparer.Ordinal);

    public void Initialize() { }

    /// <summary>
    /// One action per name: binding a name again replaces the earlier action, so callers need
    /// distinct names.
    /// </summary>
    public void BindEvent_OnGameIsFocused(Action action, string name) => OnGameIsFocusedEvents[name] = action;

    public void BindEvent_OnGameInBackgroud(Action action, string name) => OnGameInBackgroudEvents[name] = action;

    /// <summary>
    /// Removes the name from both tables, so a foreground and a background action sharing a name go
    /// together.
    /// </summary>
    public void UnBindEvent(string name)
    {
        OnGameIsFocusedEvents.Remove(name);
        OnGameInBackgroudEvents.Remove(name);
    }

    protected override void Awake()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPause = paused;
        Log.Info($"[BKAppState] isPause:{isPause} isFocus:{isFocus}");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isFocus = hasFocus;
        Log.Info($"[BKAppState] isPause:{isPause} isFocus:{isFocus}");
        // A focus change counts only while the app is marked paused. Pause(true) then Focus(false)
        // sends APP_ISBACKGROUND, but Focus(false) without a pause only updates the flag.
        if (!isPause) return;
        GameEventMgr.Instance.Send(hasFocus ? TGlobalEvents.APP_ISFOCUS : TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    private void OnGameInBackgroud(int key, params object?[]? paramList)
    {
        Log.Info("[BKAppState]应用切入到了后台");
        // Runs over a copy, so an action may bind or unbind names; one unbound during the pass
        // still runs this time.
        foreach (var action in OnGameInBackgroudEvents.Values.ToArray()) action?.Invoke();
    }

    private void OnGameIsFocused(int key, params object?[]? paramList)
    {
        Log.Info("[BKAppState]应用回到了前台");
        foreach (var action in OnGameIsFocusedEvents.Values.ToArray()) action?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The bus would otherwise keep calling a destroyed object. A new delegate for the same
        // method and instance equals the subscribed one, so none has to be stored.
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }
}
