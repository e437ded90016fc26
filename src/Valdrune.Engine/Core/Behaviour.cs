using System.Collections;
using Valdrune.Engine.Physics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. Override the hooks you need; the engine only calls the ones a
/// type overrides. Hooks run on the main thread in the frame order of <see cref="EngineHost"/>.
/// </summary>
public abstract class Behaviour : Component
{
    [NotCopied] internal bool awoken;
    [NotCopied] internal bool started;
    [NotCopied] internal bool enabledLive;
    /// <summary>Scheduled calls still pending on this behaviour: destroying one that has none need not search the schedule.</summary>
    [NotCopied] internal int scheduledCalls;
    /// <summary>Routines of this behaviour in the runner's list (finished ones until the list is swept).</summary>
    [NotCopied] internal int runningRoutines;
    private bool isEnabled = true;

    [NotCopied] private BehaviourInfo? infoRead;
    /// <summary>Kept after the first read: the engine asks at every hook it might call.</summary>
    internal BehaviourInfo info => infoRead ??= BehaviourInfo.Of(GetType());

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObject.activeInHierarchy && !gameObject.constructing) Activation.BehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => isEnabled && gameObject.activeInHierarchy;

    internal override bool isLive => isEnabled && gameObject.activeInHierarchy;

    /// <summary>Once, when the component first exists on a shown object.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Once, just before the first update after creation.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    /// <summary>Every physics step (0.02 s of game time), none while paused.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>A touch (or the left mouse button) went down on this object's collider.</summary>
    protected virtual void OnTouchBegan() { }
    /// <summary>The touch that went down on this object ended, wherever it is now.</summary>
    protected virtual void OnTouchEnded() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained or lost the keyboard focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>The interface pass, after LateUpdate: draw and read immediate-mode controls through <see cref="Gui.GUI"/>.</summary>
    protected virtual void OnGUI() { }
    protected virtual void OnDestroy() { }

    // The engine calls the hooks through these, so game types override plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnTouchBegan() => OnTouchBegan();
    internal void RunOnTouchEnded() => OnTouchEnded();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);
    internal void RunTriggerStay(Collider2D other) => OnTriggerStay2D(other);
    internal void RunTriggerExit(Collider2D other) => OnTriggerExit2D(other);
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunOnGUI() => OnGUI();

    // Scheduled calls by method name, on the game clock.
    public void Invoke(string methodName, float delay) => EngineHost.Current.scheduler.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        EngineHost.Current.scheduler.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => EngineHost.Current.scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => EngineHost.Current.scheduler.Cancel(this, methodName);
    public bool IsInvoking() => EngineHost.Current.scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => EngineHost.Current.scheduler.IsInvoking(this, methodName);

    // Routines.
    public Routine StartCoroutine(IEnumerator routine) => EngineHost.Current.routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopAllCoroutines() => EngineHost.Current.routines.StopAll(this);
}
