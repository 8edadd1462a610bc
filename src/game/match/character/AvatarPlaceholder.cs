namespace Ketra.Game.Match;

/// <summary>Replaces itself with the hero that its character's player chose.</summary>
public sealed class AvatarPlaceholder : Component
{
    public PlayerController Player = null!;

    /// <summary>Holds the one layer that the hero is moved to.</summary>
    public LayerMask ToLayer;

    protected override void OnWake()
    {
        if (ToLayer.Bits == 0)
            throw new InvalidOperationException($"{this} names no layer.");

        var avatar = MatchDeps.Current.AvatarProvider.GetAvatarByName(Player.data.AvatarName)!.Build();
        foreach (var part in avatar.SelfAndDescendants())
            part.Layer = BitOperations.Log2((uint)ToLayer.Bits);
        App.Scenes.Spawn(avatar, Object.Parent);
        Player.CharacterAnimator = avatar.GetComponentInChildren<Animator>();
        Object.Destroy();
    }
}
