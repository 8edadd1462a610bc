using System.Diagnostics.CodeAnalysis;

namespace Ketra.Engine;

/// <summary>Anything that a scene is made of: an object, or a component on one.</summary>
public abstract class Node
{
    List<IDisposable>? owned;
    Signal<Unit>? destroyed;
    bool lifetimeEnded;

    private protected Node() { }

    public Application App { get; } = Application.Current;
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Fires once at the destruction, or at once for a subscriber that comes after it.</summary>
    public IObservable<Unit> Destroyed => lifetimeEnded ? Observable.Return(Unit.Default) : destroyed ??= new();

    /// <summary>Destroys this at the end of the frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => App.Scenes.DestroyLater(this, delay);

    public abstract void DestroyImmediately();

    /// <summary>Raises <see cref="Destroyed"/> and ends the subscriptions ahead of the destruction itself.</summary>
    public virtual void EndLifetime()
    {
        if (lifetimeEnded)
            return;
        lifetimeEnded = true;
        destroyed?.OnNext(Unit.Default);
        destroyed?.OnCompleted();
        if (owned is null)
            return;
        foreach (var subscription in owned)
            App.Guard(subscription, static ended => ended.Dispose());
        owned = null;
    }

    internal void Own(IDisposable subscription)
    {
        if (lifetimeEnded)
            subscription.Dispose();
        else
            (owned ??= []).Add(subscription);
    }
}

/// <summary>A destroyed object counts as missing; these tell without a null check of their own.</summary>
public static class NodeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static T? OrNull<T>(this T? node) where T : Node => node.IsAlive() ? node : null;
}
