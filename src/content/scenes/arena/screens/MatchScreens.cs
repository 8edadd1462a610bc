using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>Every screen of a match, each shown when the flow says so.</summary>
static class MatchScreens
{
    /// <summary>The gap between anything on these screens and the edge of the window.</summary>
    public const float Inset = 16;

    public static SceneObject Build(GameController game, PlayArea area) =>
        Obj("Screens",
            With<MatchScreenFlow>(out var flow),
            With<MatchTrouble>(out var trouble),
            ConnectingScreen.Build(game.Autojoin, flow, trouble).During(flow, MatchScreen.Connecting),
            WaitingScreen.Build(game).During(flow, MatchScreen.Waiting),
            Hud.Build(game, area, flow).During(flow, MatchScreen.Playing, MatchScreen.Spectating),
            Announcements.Build(game, flow),
            ResultScreen.Build(game, flow).During(flow, MatchScreen.Result),
            LeaveQuestion(game, flow).VisibleWhen(flow, nameof(flow.IsAskingToLeave)),
            DebugControls.Build().VisibleWhen(flow, nameof(flow.IsDebugBuild)),
            // Where to get an update is an address that this computer may have nothing to open with.
            AddressDialog(out var links),
            Obj("Notices", links));

    public static SceneObject During(this SceneObject widget, MatchScreenFlow flow, params MatchScreen[] screens) =>
        widget.VisibleWhen(flow, nameof(flow.Screen), (MatchScreen screen) => screens.Contains(screen));

    /// <summary>Has a key press the button, and shows that key on its lower edge.</summary>
    public static SceneObject Keyed(this SceneObject button, Key key, string legend) =>
        button.OnKey(key).Having(KeyCap(legend).Floating().Anchored(Anchor.Bottom).Nudged(0, -24).Scaled(0.9f));

    static SceneObject LeaveQuestion(GameController game, MatchScreenFlow flow) =>
        Popup("LeaveQuestion", Label("match.leave.title", Theme.Title), flow.Stay,
            Icon(Icons.Leave, 72).Aligned(Align.Center),
            Label("match.leave.unranked", Theme.Body.Wrapped).During(flow, MatchScreen.Playing),
            Label("match.leave.ranked", Theme.Body.Wrapped).During(flow, MatchScreen.Spectating),
            // Enter is the main button elsewhere, so a player may press it out of habit: here it keeps the match.
            Row(
                Button("match.leave", Theme.Danger, game.Autojoin.Leave).Grows(),
                Button("match.stay", Theme.Primary, flow.Stay).Keyed(Key.Enter, "Enter").Grows()
            ).Spaced(16).Tall(68).AligningChildren(Align.Stretch).Margin(new Edges(Bottom: 8)));
}
