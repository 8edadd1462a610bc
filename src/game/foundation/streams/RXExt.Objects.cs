namespace Ketra.Game.Foundation;

// Scene objects.
public static partial class RXExt
{
    public static IDisposable SubscribeToActive(this IObservable<bool> source, SceneObject go) =>
        source.Subscribe(go.SetActive);

    /// <summary>Lets go of the stream at the first value that finds the object destroyed.</summary>
    public static SerialDisposable SubscribeToActiveUntilNull(this IObservable<bool> source, SceneObject go) =>
        new() { Disposable = source.TakeWhile(_ => go.IsAlive()).SubscribeToActive(go) };

    public static IDisposable SubscribeToText(this IObservable<string> source, UiText text) =>
        source.Subscribe(value => text.Text = value);

    /// <summary>Subscribes to the stream afresh whenever the object is enabled, and lets go when it is disabled.</summary>
    public static IObservable<T> WhenEnabled<T>(this IObservable<T> obs, SceneObject go) =>
        obs.EmitWhenEnabled(go.ObserveActive());

    /// <summary>Whether the object is active in its scene, now and at every change.</summary>
    public static IObservable<bool> ObserveActive(this SceneObject go) => go.GetOrAddComponent<ActivityWatcher>().IsActive;

    /// <summary>Raises an object's destruction notice, which ends the subscriptions tied to it.</summary>
    public static void Notify(this SceneObject? gameObject) => gameObject.OrNull()?.EndLifetime();

    /// <summary>Notifies a whole tree, each object after its descendants.</summary>
    public static void NotifyRecursively(this SceneObject gameObject)
    {
        foreach (var child in gameObject.Children.ToArray())
            child.NotifyRecursively();
        gameObject.Notify();
    }

    public static void DestroyAndNotify(this SceneObject gameObject)
    {
        gameObject.NotifyRecursively();
        gameObject.Destroy();
    }

    public static void DestroyAndNotifyChildren(this SceneObject gameObject)
    {
        foreach (var child in gameObject.Children.ToArray())
            child.DestroyAndNotify();
    }

    sealed class ActivityWatcher : Component
    {
        public ReactiveProperty<bool> IsActive { get; } = new();

        protected override void OnEnable() => IsActive.Value = true;

        protected override void OnDisable() => IsActive.Value = false;

        protected override void OnDestroy() => IsActive.Dispose();
    }
}
