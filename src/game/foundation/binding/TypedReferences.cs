namespace Ketra.Game.Foundation;

/// <summary>A link to a stream of truth values.</summary>
public sealed class IObservableBoolReference : PropertyReference<IObservable<bool>>;

/// <summary>A link to a stream of whole numbers.</summary>
public sealed class IObservableIntReference : PropertyReference<IObservable<int>>;

/// <summary>A link to a stream of fractional numbers.</summary>
public sealed class IObservableFloatReference : PropertyReference<IObservable<float>>;

/// <summary>A link to a stream of texts.</summary>
public sealed class IObservableStringReference : PropertyReference<IObservable<string>>;

/// <summary>A link to a stream of 2D vectors.</summary>
public sealed class IObservableVector2Reference : PropertyReference<IObservable<Vector2>>;

/// <summary>A link to a stream of 3D vectors.</summary>
public sealed class IObservableVector3Reference : PropertyReference<IObservable<Vector3>>;

/// <summary>A link to a stream of scene objects or templates.</summary>
public sealed class IObservableSceneObject : PropertyReference<IObservable<ISceneItem?>>;

/// <summary>A link to a stream of sprites.</summary>
public sealed class IObservableSpriteReference : PropertyReference<IObservable<Sprite?>>;
