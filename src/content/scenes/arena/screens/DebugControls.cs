/*
 * Builds a panel of match cheats on a layer above both the match screens and the announcements.
 * Its buttons call MatchDebugManager directly, while its labels and the toggle are bound to state
 * and follow it.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>A debug build's panel for bending a match.</summary>
static class DebugControls
{
    /// <summary>
    /// Ties the card to the two buttons that open and close it by name, so all three must use the
    /// same text.
    /// </summary>
    const string Panel = "DebugPanel";

    /// <summary>
    /// The card starts inactive, so the button that opens it has to stand outside it.
    /// </summary>
    public static SceneObject Build() =>
        Layer("Debug", Theme.ScreenOrder + 2,
            With<MatchDebugManager>(out var debug),
            With<GameStatesAsStrings>(out var states),
            IconButton(Icons.Settings, Theme.Quiet, () => debug.EnableByName(Panel), side: 44).Named("OpenDebug")
                .Anchored(Anchor.TopLeft, new Edges(MatchScreens.Inset, 76)),
            Card(
                Row(Label(Theme.Body.Left).Shows(states, nameof(states.GameState)).Grows(),
                    Chip(Theme.Positive, Label("debug.master", Theme.Badge)).VisibleWhen(debug, nameof(debug.IsMaster)),
                    IconButton(Icons.Close, Theme.Danger, () => debug.DisableByName(Panel), side: 36).Named("CloseDebug")),
                Row(Label("debug.bots_active", Theme.Body.Left).Grows(),
                    Toggle(debug.SetBotsActive).Shows(debug, nameof(debug.BotsActive))),
                Button("debug.kill_bots", Theme.Secondary, debug.KillBots),
                Button("debug.break_crates", Theme.Secondary, debug.DestroyAllSoftwalls),
                Field(debug.ChangeLavaDuration, placeholderKey: "debug.lava_seconds", limit: 6)
            ).Named(Panel).Wide(344).Anchored(Anchor.TopLeft, new Edges(MatchScreens.Inset, 136)).Inactive());
}
