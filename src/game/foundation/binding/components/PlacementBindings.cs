namespace Ketra.Game.Foundation;

/// <summary>Moves its object in the world.</summary>
public sealed class RxUiPosition : RxBinding<IObservableVector3Reference, Vector3>
{
    protected override IDisposable Bind(IObservable<Vector3> stream) =>
        stream.Subscribe(value => Transform.Position = value);
}

/// <summary>Moves its object within its parent.</summary>
public sealed class RxUiLocalPosition : RxBinding<IObservableVector3Reference, Vector3>
{
    protected override IDisposable Bind(IObservable<Vector3> stream) =>
        stream.Subscribe(value => Transform.LocalPosition = value);
}

/// <summary>Scales its object along the chosen axes.</summary>
public sealed class RxUiScale : RxBinding<IObservableFloatReference, float>
{
    public bool ScaleX;
    public bool ScaleY;
    public bool ScaleZ;

    protected override IDisposable Bind(IObservable<float> stream) => stream.Subscribe(value =>
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new(ScaleX ? value : scale.X, ScaleY ? value : scale.Y, ScaleZ ? value : scale.Z);
    });
}

/// <summary>Moves the lower left anchor of its rectangle.</summary>
public sealed class RxUiAnchorMin : RxBinding<IObservableVector2Reference, Vector2>
{
    protected override IDisposable Bind(IObservable<Vector2> stream)
    {
        var rect = Require<RectTransform>();
        return stream.Subscribe(value => rect.AnchorMin = value);
    }
}

/// <summary>Moves the upper right anchor of its rectangle.</summary>
public sealed class RxUiAnchorMax : RxBinding<IObservableVector2Reference, Vector2>
{
    protected override IDisposable Bind(IObservable<Vector2> stream)
    {
        var rect = Require<RectTransform>();
        return stream.Subscribe(value => rect.AnchorMax = value);
    }
}
