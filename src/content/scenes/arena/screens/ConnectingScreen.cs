/*
 * Builds the screen for joining a room, with all its states present at once and switched by
 * bindings. While the join has not failed it shows a spinner with a text for connecting or
 * rejoining; after a failure a title and a reason from MatchTrouble take that place. Nothing here
 * shows or hides the layer as a whole.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>Covers the scene until the player is in a room, and says so if none can be reached.</summary>
static class ConnectingScreen
{
    /// <summary>
    /// The two inner columns are bound to ConnectionFailed in opposite ways, so one always replaces
    /// the other. The headline is translated in code because its key depends on IsRejoining,
    /// whereas the failure texts are bound to keys. Leaving is possible in every state, but the
    /// update button and its icon depend on IsOtherVersion alone.
    /// </summary>
    public static SceneObject Build(AutoJoinGame join, MatchScreenFlow flow, MatchTrouble trouble) =>
        Layer("Connecting", Theme.ScreenOrder,
            Background(),
            Column(
                Stack(Sunburst(Theme.Violet.WithAlpha(0.45f), 560),
                    Icon(Icons.Bomb, 176).Having(new Pulse { Amount = 0.12f })),
                Column(
                    Row(Spinner(40), Label(Theme.Title)
                        .Having(new LocalizedText { DrivenFromCode = true }.As(out var texts))
                        .Shows(flow, nameof(flow.IsRejoining),
                            (bool back) => texts.Translate(back ? "match.rejoining" : "match.connecting"))
                    ).Spaced(16).Justified(Align.Center),
                    Label(Theme.Body.Wrapped.In(Theme.Muted)).Named("RejoinNote").Shows(trouble, nameof(trouble.RejoinNote))
                        .VisibleWhen(flow, nameof(flow.IsRejoining))
                ).Spaced(16).AtMost(600).HiddenWhen(join, nameof(join.ConnectionFailed)),
                Column(
                    Row(Icon(Icons.Offline, 48).HiddenWhen(trouble, nameof(trouble.IsOtherVersion)),
                        Icon(Icons.Update, 48).VisibleWhen(trouble, nameof(trouble.IsOtherVersion)),
                        Label(Theme.Title).Named("FailureTitle").ShowsKey(trouble, nameof(trouble.TitleKey))
                    ).Spaced(16).Justified(Align.Center),
                    Label(Theme.Body.Wrapped.In(Theme.Muted)).ShowsKey(trouble, nameof(trouble.FailureKey))
                ).AtMost(600).VisibleWhen(join, nameof(join.ConnectionFailed)),
                Row(
                    Button("match.update", Theme.Primary, trouble.GetUpdate, Icons.Update).Keyed(Key.Enter, "Enter")
                        .Sized(240, 68).VisibleWhen(trouble, nameof(trouble.IsOtherVersion)),
                    Button("match.leave", Theme.Secondary, join.Leave, Icons.Leave).Keyed(Key.Escape, "Esc").Sized(240, 68)
                ).Spaced(24)
            ).Spaced(32).AligningChildren(Align.Center));
}
