namespace Ketra.Game.Match;

/// <summary>The safe box of the arena: a cell whose centre lies outside it is lava.</summary>
public sealed class PlayArea : Component
{
    public const string Tag = "PlayArea";

    const int FramesPerSizeReport = 60;
    const int FramesPerBoundsCheck = 30;

    /// <summary>The cell that stays safe the longest.</summary>
    public static IVector2 CenterCell => new(12, 11);

    public BoxCollider Collider => field ??= Require<BoxCollider>();

    public IObservable<bool> LocalPlayerOutsidePlayArea => MatchDeps.Current.game
        .OfLocalPlayer(local => Frames.EveryUpdate().Select(_ => !Contains(local.GridPositions.Value))
            .TakeUntil(local.Deaths).Append(false))
        .StartWith(false)
        .DistinctUntilChanged();

    /// <summary>The box in the world, now and whenever its width in whole cells has changed.</summary>
    public IObservable<Bounds> GridBounds => Frames.IntervalFrame(FramesPerBoundsCheck).StartWith(0)
        .Select(_ => MathF.Ceiling(Collider.Size.X)).DistinctUntilChanged().Select(_ => Collider.Bounds);

    public static PlayArea Find() => Application.Current.Scenes.FindWithTag(Tag)?.Require<PlayArea>()
        ?? throw new InvalidOperationException("The scene has no play area.");

    public bool Contains(IVector2 cell) => Collider.Bounds.Contains(cell.to3D());

    protected override void OnWake()
    {
        var audio = MatchDeps.Current.audio;
        var fullSize = Collider.Size.Length();
        Frames.IntervalFrame(FramesPerSizeReport).Select(_ => (int)(Collider.Size.Length() / fullSize * 100))
            .DistinctUntilChanged().Subscribe(percent => audio.SetRTPCValue("rtpc_arena_size", percent)).AddTo(this);
    }
}
