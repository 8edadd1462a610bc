using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Shows its target, or else its own object, while that object stands in the lava.</summary>
public sealed class ActiveWhenOutsidePlayArea : Component
{
    const int FramesPerCheck = 30;

    public SceneObject? Target;

    protected override void OnStart() => Frames.IntervalFrame(FramesPerCheck).StartWith(0)
        .Select(_ => new IVector2((int)Transform.Position.X, (int)Transform.Position.Z))
        .DistinctUntilChanged()
        .CombineLatest(PlayArea.Find().GridBounds, (_, bounds) => !bounds.Contains(Transform.Position))
        .SubscribeToActive(Target ?? Object)
        .AddTo(this);
}
