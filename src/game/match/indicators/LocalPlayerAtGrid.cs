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

    public IReadOnlyReactiveProperty<bool> IsAtGrid => isAtGrid;

    protected override void OnWake()
    {
        var game = MatchDeps.Current.game;
        var watched = GridCell ?? Object;
        game.OfLocalPlayer(local => watched.ObserveActive()
                .Select(isActive =>
                    isActive ? standsOn(local, watched.Transform.Position.to2DInt()) : Observable.Return(false))
                .Switch())
            .DistinctUntilChanged()
            .TakeUntil(game.LocalPlayerEnds)
            .Append(false)
            .Select(isAt => Frames.Timer(isAt ? EntryDelay : ExitDelay).Select(_ => isAt))
            .Switch()
            .Subscribe(isAtGrid.SetValueAndForceNotify)
            .AddTo(this);
    }

    static IObservable<bool> standsOn(CharacterData character, IVector2 cell) =>
        character.GridPositions.Select(position => position == cell).StartWith(true);
}

/// <summary>Frees a pooled marker once the local character has left its cell.</summary>
public sealed class ReturnWhenLeft : Component
{
    protected override void OnStart() => Require<LocalPlayerAtGrid>().IsAtGrid.Where(static isAt => !isAt)
        .Subscribe(_ => Object.SetActive(false)).AddTo(this);
}
