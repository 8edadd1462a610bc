namespace Ketra.Game.Foundation;

/// <summary>Sets how fast the animator on its object plays.</summary>
public sealed class RxAnimatorSpeed : RxBinding<IObservableFloatReference, float>
{
    protected override IDisposable Bind(IObservable<float> stream)
    {
        var animator = Require<Animator>();
        return stream.Subscribe(speed => animator.Speed = speed);
    }
}

/// <summary>Sets each trigger that the stream names on the animator on its object.</summary>
public sealed class RxAnimatorTrigger : RxBinding<IObservableStringReference, string>
{
    protected override IDisposable Bind(IObservable<string> stream) => stream.Subscribe(Require<Animator>().SetTrigger);
}

/// <summary>Sets a trigger on the first animator of each object, one frame after that object arrives.</summary>
public sealed class RxAnimatorTriggerGo : RxBinding<IObservableSceneObject, ISceneItem?>
{
    public string Trigger = "";

    protected override IDisposable Bind(IObservable<ISceneItem?> stream) => stream.DelayFrame(1)
        .Subscribe(item => (item as SceneObject).OrNull()?.GetComponentInChildren<Animator>()?.SetTrigger(Trigger));
}

/// <summary>Sets a trigger on the first animator at or below its object, each time it is enabled.</summary>
public sealed class TriggerOnEnable : Component
{
    public string Trigger = "";

    protected override void OnEnable() => Object.GetComponentInChildren<Animator>()?.SetTrigger(Trigger);
}
