namespace Ketra.Game.Match;

/// <summary>What the bomb button does.</summary>
public sealed class DropBombButton : Component
{
    public void DropBomb() =>
        MatchDeps.Current.game.LocalPlayerController.Value?.Require<DropBombBehaviour>().LocalDropBomb();
}
