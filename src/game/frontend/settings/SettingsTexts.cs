using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Frontend;

/// <summary>Keeps the player's name in the input field on its object.</summary>
public sealed class PlayerAliasInput : Component
{
    [Inject] readonly PlayerData player = null!;

    protected override void OnStart() =>
        player.PlayerAlias.Subscribe(alias => Require<UiInputField>().Text = alias ?? "").AddTo(this);
}

/// <summary>Keeps the player's name in the label on its object.</summary>
public sealed class PlayerAliasText : Component
{
    [Inject] readonly PlayerData player = null!;

    protected override void OnStart() =>
        player.PlayerAlias.Select(alias => alias ?? "").SubscribeToText(Require<UiText>()).AddTo(this);
}

/// <summary>Shows the game's version in the label on its object.</summary>
public sealed class VersionText : Component
{
    protected override void OnStart() => Require<UiText>().Text = "V. " + Application.Version;
}
