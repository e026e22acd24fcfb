/*
 * Turns a script's enabled flag and its object's activation into the lifecycle calls the script
 * sees. A change to either leads to RefreshState, which compares the wanted state with
 * IsEnabledState and raises Awake, OnEnable or OnDisable through Runtime.SafeCall. Start is only
 * queued there and arrives later through CallStart. Coroutines and delayed calls are registered
 * with Routines and Scheduler under this instance, and OnComponentDestroyed withdraws both.
 */
using System.Collections;
using Pasture.Engine.Physics;

namespace Pasture.Engine.Core;

/// <summary>
/// Base of every script. The engine calls Awake when the object first becomes active, OnEnable on every
/// activation, Start once before the first Update, and OnDisable / OnDestroy on the way out.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool IsEnabledState;
    internal bool StartCalled;
    internal bool StartQueued;
    internal bool ActivationQueued;
    internal int UpdateIndex = -1;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>
    /// Reports the state RefreshState last applied, so while activation is suspended it can lag
    /// behind the enabled flag and the object's activation.
    /// </summary>
    public bool isActiveAndEnabled => IsEnabledState;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // Delayed calls by method name.
    public void Invoke(string methodName, float time) => Scheduler.Current.Add(this, methodName, time, -1f);
    public void InvokeRepeating(string methodName, float time, float repeatRate) => Scheduler.Current.Add(this, methodName, time, repeatRate);
    public void CancelInvoke() => Scheduler.Current.Cancel(this, null);
    public void CancelInvoke(string methodName) => Scheduler.Current.Cancel(this, methodName);
    public bool IsInvoking() => Scheduler.Current.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Scheduler.Current.IsInvoking(this, methodName);

    // Step-wise routines.
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // RefreshState sets IsEnabledState after Awake but before OnEnable, so a routine started
        // in OnEnable is accepted, while one started in Awake normally gets Coroutine.Finished.
        if (!IsEnabledState)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{name}' is inactive");
            return Coroutine.Finished;
        }
        return Routines.Current.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Routines.Current.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => Routines.Current.Stop(this, routine);

    public void StopAllCoroutines() => Routines.Current.StopAll(this);

    internal override void OnOwnerActivationChanged() => RefreshState();

    /// <summary>Brings the lifecycle state in line with the enabled flag and the object's activation.</summary>
    internal void RefreshState()
    {
        if (IsDestroyed) return;
        var rt = Runtime.Current;
        if (rt.ActivationSuspended)
        {
            // The flag keeps this behaviour in the queue once, however often its state changes
            // during the suspension.
            if (!ActivationQueued)
            {
                ActivationQueued = true;
                rt.QueueActivation(this);
            }
            return;
        }

        // Awake depends on the object alone, so a disabled script on an active object still gets
        // it. Awoken is set first so that a nested refresh, such as Awake changing enabled, cannot
        // run it twice.
        if (gameObject.activeInHierarchy && !Awoken)
        {
            Awoken = true;
            rt.SafeCall(this, "Awake", static b => b.Awake());
            if (IsDestroyed) return;
        }

        // Read after Awake, so a script that sets enabled to false there gets neither OnEnable nor
        // Start yet.
        var want = _enabled && gameObject.activeInHierarchy;
        if (want && !IsEnabledState)
        {
            IsEnabledState = true;
            rt.SafeCall(this, "OnEnable", static b => b.OnEnable());
            // OnEnable may have disabled the script again; Start then waits for a later enable.
            if (!StartCalled && !StartQueued && IsEnabledState)
            {
                StartQueued = true;
                rt.QueueStart(this);
            }
        }
        else if (!want && IsEnabledState)
        {
            IsEnabledState = false;
            // Coroutines survive enabled = false on an active object; only deactivating the object
            // stops them here.
            if (!gameObject.activeInHierarchy) Routines.Current.StopAll(this);
            rt.SafeCall(this, "OnDisable", static b => b.OnDisable());
        }
    }

    internal void CallStart()
    {
        // Set before the call, so toggling enabled inside Start cannot queue a second one.
        StartCalled = true;
        Runtime.Current.SafeCall(this, "Start", static b => b.Start());
    }

    internal void CallUpdate() => Runtime.Current.SafeCall(this, "Update", static b => b.Update());
    internal void CallLateUpdate() => Runtime.Current.SafeCall(this, "LateUpdate", static b => b.LateUpdate());

    internal override void OnComponentDestroyed()
    {
        if (IsEnabledState)
        {
            IsEnabledState = false;
            Runtime.Current.SafeCall(this, "OnDisable", static b => b.OnDisable());
        }
        // Runs after OnDisable so that delayed calls registered there are cancelled too. OnDestroy
        // goes only to scripts that had their Awake.
        Routines.Current.StopAll(this);
        Scheduler.Current.Cancel(this, null);
        if (Awoken) Runtime.Current.SafeCall(this, "OnDestroy", static b => b.OnDestroy());
    }
}
