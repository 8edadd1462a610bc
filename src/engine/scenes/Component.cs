namespace Ketra.Engine;

/// <summary>
/// A piece of behaviour on a scene object. It is injected, then woken when its object is first active, then started
/// before its first frame.
/// </summary>
public abstract class Component : Node, ITimerOwner
{
    int timerEpoch;
    bool hasWoken;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (hasWoken)
                FollowObject();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in its scene.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    internal bool IsInjected { get; set; }
    internal ComponentSteps ListedSteps { get; set; }
    internal int RoutineEpoch { get; private set; }

    int ITimerOwner.TimerEpoch => timerEpoch;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>A companion on the same object that this component cannot do without.</summary>
    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>Calls back after a delay of at least one frame, also while inactive, but not once destroyed.</summary>
    public void Invoke(Action callback, float delay)
    {
        if (!IsDestroyed)
            App.Loop.Timers.Set(delay, this, callback);
    }

    public void CancelInvokes() => timerEpoch++;

    /// <summary>Runs a routine up to its first wait. It stops for good when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Loop.Routines.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    public sealed override void DestroyImmediately()
    {
        TearDown();
        Object.Detach(this);
    }

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Only called on a component that woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Catches up with the object's state. Callbacks may change that again, so it is read afresh.</summary>
    internal void FollowObject()
    {
        if (!Object.ActiveInHierarchy)
        {
            StopRoutines();
        }
        else if (!hasWoken && !IsDestroyed)
        {
            hasWoken = true;
            App.Guard(this, static component => component.OnWake());
        }

        var shouldRun = Enabled && Object.ActiveInHierarchy && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Loop.Enlist(this);
            App.Guard(this, static component => component.OnEnable());
        }
        else
        {
            App.Guard(this, static component => component.OnDisable());
        }
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        App.Guard(this, static component => component.OnStart());
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void TearDown()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        FollowObject();
        if (hasWoken)
            App.Guard(this, static component => component.OnDestroy());
        StopRoutines();
        CancelInvokes();
        EndLifetime();
    }
}
