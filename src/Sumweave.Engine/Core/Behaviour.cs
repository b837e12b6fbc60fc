using System.Collections.Concurrent;
using System.Reflection;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Core;

/// <summary>
/// A component with a lifecycle: Awake and OnEnable when it becomes active, Start once before its first
/// Update, OnDisable and OnDestroy on deactivation and destruction. It can run coroutines and delayed calls.
/// </summary>
public abstract class Behaviour : Component
{
    bool isEnabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    static readonly ConcurrentDictionary<Type, bool> updating = new();
    readonly bool hasUpdate;

    protected Behaviour() => hasUpdate = updating.GetOrAdd(GetType(), HasUpdate);

    static bool HasUpdate(Type type) =>
        Overrides(type, nameof(Update)) || Overrides(type, nameof(LateUpdate));

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Overrides Update or LateUpdate: the others are passed over by the frame's loops.</summary>
    internal bool Updates => hasUpdate;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabled && !destroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>True when the application goes to the background, false when it returns.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// When this behaviour's Update or LateUpdate next has something to do if no input comes, in
    /// unscaled seconds (<see cref="Time.unscaledTime"/>); a window may rest until then. The default
    /// is the next frame for a behaviour with an Update or a LateUpdate (it may change anything) and
    /// never for one without. An update that only waits for time or reacts to a change says so here.
    /// </summary>
    protected internal virtual double NextWorkDue() => hasUpdate ? Time.unscaledTime : double.PositiveInfinity;

    internal void Call(LifecycleStep step)
    {
        switch (step)
        {
            case LifecycleStep.Awake: Awake(); break;
            case LifecycleStep.OnEnable: OnEnable(); break;
            case LifecycleStep.Start: Start(); break;
            case LifecycleStep.Update: Update(); break;
            case LifecycleStep.LateUpdate: LateUpdate(); break;
            case LifecycleStep.OnDisable: OnDisable(); break;
            case LifecycleStep.OnDestroy: OnDestroy(); break;
            case LifecycleStep.Pause: OnApplicationPause(true); break;
            case LifecycleStep.Resume: OnApplicationPause(false); break;
        }
    }

    /// <summary>Runs the routine at once up to its first yield; it stops when this object is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        GameHost.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => GameHost.Current.Coroutines.Stop(routine);
    public void StopAllCoroutines() => GameHost.Current.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method of this name after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) =>
        GameHost.Current.Invokes.Schedule(this, methodName, seconds);

    public void CancelInvoke() => GameHost.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => GameHost.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => GameHost.Current.Invokes.IsPending(this, methodName);
}
