namespace Ketra.Game.Foundation;

/// <summary>Hangs a copy of each template, or each object itself, under a parent.</summary>
public sealed class RxInstantiate : RxBinding<IObservableSceneObject, ISceneItem?>
{
    readonly ReactiveProperty<SceneObject> _instantiated = ReactiveProperty<SceneObject>.WithoutValue();

    public SceneObject? Parent;
    public bool KeepOnlyLatest;

    /// <summary>Switch it off for a stream of ready-made objects. Only a template can be copied.</summary>
    public bool NeedsInstantiating = true;

    /// <summary>What was made or moved; a late subscriber gets the latest at once.</summary>
    public IObservable<SceneObject> Instantiated => _instantiated;

    protected override IDisposable Bind(IObservable<ISceneItem?> stream) => stream.Subscribe(item =>
    {
        var latest = _instantiated.Value;
        if (KeepOnlyLatest && latest != item)
            latest.OrNull()?.Destroy();
        if (item is null)
            return;

        var parent = Parent ?? Object;
        _instantiated.SetValueAndForceNotify(
            NeedsInstantiating ? ((Template)item).Instantiate(parent) : parent.Add((SceneObject)item));
    });
}
