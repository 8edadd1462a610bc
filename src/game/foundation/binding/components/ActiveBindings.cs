namespace Ketra.Game.Foundation;

/// <summary>Switches an object, by default its own, on and off.</summary>
public sealed class RxUiActive : RxBinding<IObservableBoolReference, bool>
{
    public bool Inverted;
    public SceneObject? TargetObject;

    /// <summary>Switches the target off while the stream has said nothing yet, instead of leaving it as built.</summary>
    public bool OffUntilKnown;

    protected override IDisposable Bind(IObservable<bool> stream)
    {
        var target = TargetObject ?? Object;
        var known = false;
        var subscription = stream.Subscribe(value =>
        {
            known = true;
            target.SetActive(value ^ Inverted);
        });
        if (OffUntilKnown && !known)
            target.SetActive(false);
        return subscription.AddTo(target);
    }
}

/// <summary>Switches an object on while a number has reached a threshold.</summary>
public sealed class RxUiActiveOnEqualOrGreater : RxBinding<IObservableIntReference, int>
{
    public bool Inverted;
    public int CompareAgainst;
    public SceneObject? TargetObject;

    protected override IDisposable Bind(IObservable<int> stream) =>
        stream.Select(value => (value >= CompareAgainst) ^ Inverted).SubscribeToActive(TargetObject ?? Object);
}

/// <summary>Switches objects on while a text is one of several.</summary>
public sealed class RxUiActiveOnMatch : RxBinding<IObservableStringReference, string>
{
    public string[] MatchAgainst = [];
    public bool Inverted;
    public SceneObject[] TargetObjects = [];

    protected override IDisposable Bind(IObservable<string> stream)
    {
        if (TargetObjects.Length == 0)
            TargetObjects = [Object];
        return stream.Select(value => MatchAgainst.Contains(value) ^ Inverted).DistinctUntilChanged().Subscribe(active =>
        {
            foreach (var target in TargetObjects)
                target.SetActive(active);
        });
    }
}

/// <summary>Enables and disables components of one kind.</summary>
public abstract class RxEnabledBinding<TTarget> : RxBinding<IObservableBoolReference, bool> where TTarget : Component
{
    public TTarget[] Targets = [];

    public void EnableComponents(bool enabled)
    {
        foreach (var target in Targets)
            target.Enabled = enabled;
    }

    protected override IDisposable Bind(IObservable<bool> stream) => stream.Subscribe(EnableComponents);
}

/// <summary>Enables and disables colliders.</summary>
public sealed class RxUiColliderEnabled : RxEnabledBinding<Collider>;

/// <summary>Enables and disables any components.</summary>
public sealed class RxUiComponentEnabled : RxEnabledBinding<Component>;
