/*
 * Builds a static popup of logo and credits, whose words all come from localization keys.
 */
namespace Ketra.Content;

/// <summary>Who made the game, and with what.</summary>
static class CreditsPopup
{
    public static SceneObject Build() => PlainPopup("CreditsPopup", Label("settings.credits", Theme.Title), 600, close =>
    [
        Stack(Logo.Build().Floating().Scaled(0.42f)).Tall(200),
        Well(Credit("made"), Divider(), Credit("built"), Divider(), Credit("thanks")).Padded(16),
        MainButton("lobby.ok", close),
    ]);

    /// <summary>
    /// The topic "made" reads credits.made.role and credits.made.names, so a new topic needs both
    /// keys.
    /// </summary>
    static SceneObject Credit(string topic) =>
        Column(Label($"credits.{topic}.role", Theme.Caption),
            Label($"credits.{topic}.names", Theme.Body.Wrapped)).Spaced(0);
}
