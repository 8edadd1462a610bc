namespace Ketra.Game.Match;

/// <summary>Offers the followed character's position to the object that the camera tracks.</summary>
public sealed class PlayerToFollow : Component
{
    [Inject] readonly SpectatorRunner specator = null!;

    public IObservable<Vector3> Target => specator.Target;
}

/// <summary>Offers the followed character's name and emblem to the screen.</summary>
public sealed class SpectatorTarget : Component
{
    [Inject] readonly SpectatorRunner specator = null!;

    public IObservable<string> TargetName =>
        specator.TargetPlayer.Select(static player => player.PlayerAlias).Switch().StartWith("");

    public IObservable<Sprite> TargetEmblem => specator.TargetPlayer.Select(static player => player.Emblem);

    /// <summary>False for the moment that the view stays on the player's own fall.</summary>
    public IObservable<bool> IsSomeoneElse =>
        specator.TargetPlayer.Select(static player => !player.IsLocal.Value).StartWith(false);
}
