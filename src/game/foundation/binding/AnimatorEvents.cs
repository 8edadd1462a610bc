namespace Ketra.Game.Foundation;

/// <summary>Republishes the events of a motion as a stream that bindings can follow.</summary>
public abstract class RxAnimatorEvent<T> : Component
{
    public readonly Signal<T> Events = new();

    public void Event(T value) => Events.OnNext(value);
}

/// <summary>Says true at each event.</summary>
public sealed class RxAnimatorEvent : RxAnimatorEvent<bool>
{
    public void Event() => Event(true);
}

/// <summary>Passes on the fractional number of each event.</summary>
public sealed class RxAnimatorEventFloat : RxAnimatorEvent<float>;

/// <summary>Passes on the whole number of each event.</summary>
public sealed class RxAnimatorEventInt : RxAnimatorEvent<int>;

/// <summary>Passes on the text of each event.</summary>
public sealed class RxAnimatorEventString : RxAnimatorEvent<string>;

/// <summary>Passes on the object or template of each event.</summary>
public sealed class RxAnimatorEventSceneObject : RxAnimatorEvent<ISceneItem>;
