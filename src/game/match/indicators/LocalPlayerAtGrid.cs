using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Knows, after a delay each way, whether the local character stands on an object's cell.</summary>
public sealed class LocalPlayerAtGrid : Component
{
    public float EntryDelay;
    public float ExitDelay;

    /// <summary>The object whose cell is watched; its own when not set.</summary>
    public SceneObject? GridCell;

    readonly ReactiveProperty<bool> isAtGrid = ReactiveProperty<bool>.WithoutValue();
    readonly Action announce;
    IVector2 cell;
    bool? isAt;

    public LocalPlayerAtGrid() => announce = () => isAtGrid.SetValueAndForceNotify(isAt == true);

    public IReadOnlyReactiveProperty<bool> IsAtGrid => isAtGrid;

    // One subscription for life: a marker is used again at every cell that the character walks.
    protected override void OnWake()
    {
        var game = MatchDeps.Current.game;
        var watched = GridCell ?? Object;
        var activity = watched.ObserveActive().Do(isActive =>
        {
            cell = watched.Transform.Position.to2DInt();
            follow(isActive);
        });
        game.OfLocalPlayer(local => activity.CombineLatest(local.GridPositions, (isActive, at) => isActive && at == cell))
            .TakeUntil(game.LocalPlayerEnds)
            .Subscribe(follow, () => announceLater(false))
            .AddTo(this);
    }

    void follow(bool value)
    {
        if (value != isAt)
            announceLater(value);
    }

    void announceLater(bool value)
    {
        isAt = value;
        CancelInvokes();
        Invoke(announce, value ? EntryDelay : ExitDelay);
    }
}

/// <summary>Frees a pooled marker once the local character has left its cell.</summary>
public sealed class ReturnWhenLeft : Component
{
    protected override void OnStart() => Require<LocalPlayerAtGrid>().IsAtGrid.Where(static isAt => !isAt)
        .Subscribe(_ => Object.SetActive(false)).AddTo(this);
}
