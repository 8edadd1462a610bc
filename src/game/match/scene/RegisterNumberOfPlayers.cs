namespace Ketra.Game.Match;

/// <summary>Tells the match that the arena has a seat for each child of this object.</summary>
public sealed class RegisterNumberOfPlayers : Component
{
    protected override void OnWake() => MatchDeps.Current.game.NumberOfPlayers = Object.Children.Count;
}
