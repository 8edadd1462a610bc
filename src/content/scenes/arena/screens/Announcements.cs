/*
 * Builds the layer of large words that lies one step above the other match screens. Each call is
 * bound to the flow's current call and appears only while that is its own, and the finale shows
 * one of two results together with a way out. Every word goes through Word, which gives it the
 * same slam; a call's sound is an event of that animation rather than something the flow has to
 * play.
 */
using Ketra.Game.Audio;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The big words of a match: get, set, go, and how it ended.</summary>
static class Announcements
{
    static readonly TextStyle Shout = (Theme.Display with { Size = 104 }).Outlined;

    /// <summary>
    /// The sounds come first because the calls after them take their methods. The two results test
    /// opposite conditions, so exactly one applies: without a winner, or with a remote one, it is
    /// "match.over".
    /// </summary>
    public static SceneObject Build(GameController game, MatchScreenFlow flow) =>
        Layer("Announcements", Theme.ScreenOrder + 1,
            With<GetSetGoSounds>(out var sounds),
            Call(flow, StartCall.Get, "match.get", Theme.Cream, sounds.PlayGet),
            Call(flow, StartCall.Set, "match.set", Theme.Amber, sounds.PlaySet),
            Call(flow, StartCall.Go, "match.go", Theme.Mint, sounds.PlayGo),
            Stack(
                Word(Label(Shout.In(Theme.Gold)).Localized("match.won"))
                    .VisibleWhen(game, nameof(game.Winner), (CharacterData? winner) => winner is { IsLocal.Value: true }),
                Word(Label(Theme.Display).Localized("match.over"))
                    .VisibleWhen(game, nameof(game.Winner),
                        (CharacterData? winner) => winner is not { IsLocal.Value: true }),
                // The way out leads past the result, since the ranks may still be on their way.
                IconButton(Icons.Leave, Theme.Quiet, flow.ShowResult, side: 44).Named("Leave").OnKey(Key.Escape)
                    .Anchored(Anchor.TopLeft, MatchScreens.Inset)
            ).Stretched().During(flow, MatchScreen.Finale));

    static SceneObject Call(MatchScreenFlow flow, StartCall call, string key, Color color, Action sound) =>
        Word(Label(key, Shout.In(color)), sound).VisibleWhen(flow, nameof(flow.Call), (StartCall now) => now == call);

    static SceneObject Word(SceneObject label, Action? sound = null)
    {
        // The label itself is scaled and turned, while the stack around it holds the place on
        // screen, so the motion does not disturb the anchoring.
        var slam = Motion.Once("Slam", 0.35f).Scale(label, 0.2f, Ease.OutBack.Inverted())
            .Turn(label, new(0, 0, 8), Ease.Shake);
        return Stack(label, new Animator(sound is null ? slam : slam.Event(0.05f, sound)))
            .Anchored(new Vector2(0.5f, 0.8f), 16);
    }
}
