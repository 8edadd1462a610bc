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
}
