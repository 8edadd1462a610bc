/*
 * Builds the emote buttons once at start: the manager copies the template per emote and hands each
 * slot its emote, which the slot keeps for its icon and for the id it sends when pressed.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Match;

/// <summary>Makes a button under its object for each of the player's three emotes.</summary>
public sealed class EmoteSlotManager : Component
{
    public Template EmoteSlotTemplate = null!;

    [Inject] readonly PlayerData _playerData = null!;

    protected override void OnStart()
    {
        // Each Value is read only here, so a later change of emote does not reach buttons already
        // made.
        foreach (var emote in new[] { _playerData.PlayerEmote1, _playerData.PlayerEmote2, _playerData.PlayerEmote3 })
            EmoteSlotTemplate.Instantiate(Object).Require<EmoteSlot>().Init(emote.Value);
    }
}

/// <summary>One emote button.</summary>
public sealed class EmoteSlot : Component
{
    public UiImage Icon = null!;

    public ICustomizationItemState Emote { get; private set; } = null!;

    public void Init(ICustomizationItemState emote)
    {
        Emote = emote;
        Icon.Sprite = MatchDeps.Current.EmoteProvider.GetIcon(emote.ItemData);
    }

    public void ShowEmote() => MatchDeps.Current.game.LocalPlayer.Value?.PlayerEmotes.OnNext(Emote.ItemData.Id);
}
