namespace Ketra.Game.Match;

/// <summary>Tells the screens whether the local character lives; silent until there is one.</summary>
public sealed class LocalPlayerAlive : Component
{
    public IObservable<bool> IsLocalPlayerAlive => MatchDeps.Current.game.OfLocalPlayer(static local => local.IsAlive);
}
