namespace Ketra.Game.Match;

/// <summary>Marks its cell on the board while its object is active. It does not follow the object about.</summary>
public sealed class GameBoardEntity : Component
{
    public EntityType EntityMask;

    protected override void OnEnable() =>
        MatchDeps.Current.game.Board.SetFlag(EntityMask, Transform.Position.toNearestCell());

    protected override void OnDisable() =>
        MatchDeps.INSTANCE?.game.Board.UnSetFlag(EntityMask, Transform.Position.toNearestCell());
}
