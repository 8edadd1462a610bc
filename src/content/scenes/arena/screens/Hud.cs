/*
 * Builds the layer over a running match from small pieces, each bound to a property of the game,
 * the flow or a helper component made at the top of the layer. Controls and status depend on the
 * local player being alive, the spectator card on the flow's screen and the glow at the edges on
 * the player standing outside the play area. Two private components add what bindings do not: the
 * colour of the health bar and the jump of a changed counter.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using static Ketra.Content.MatchScreens;

namespace Ketra.Content;

/// <summary>What lies over a running match: the player's own state and controls, the score, and whom they watch.</summary>
static class Hud
{
    const float FeedWidth = 400, EdgeGlowHeight = 140;

    /// <summary>
    /// A recipe for one line of the kill feed, handed to the KillLogController below. Long names
    /// wrap to a second line at the width limit, which is why the height is only a minimum.
    /// </summary>
    static readonly Template KillLine = new("KillLine", () =>
        Pill(new Entrance(), Icon(Icons.Skull, 24), Label(Theme.Caption.In(Theme.Cream).Left with { Lines = 2 }))
            .Set<UiPanel>(panel => panel.Radius = Theme.ControlRadius).AtLeast(0, 32).AtMost(FeedWidth).Inert());

    /// <summary>
    /// The helpers come first because later arguments use them. The leave button is a sibling of
    /// the status rather than part of it, so it stays when the player is out.
    /// </summary>
    public static SceneObject Build(GameController game, PlayArea area, MatchScreenFlow flow) =>
        Layer("Hud", Theme.ScreenOrder,
            With<HUDController>(out var hud),
            With<LocalPlayerAlive>(out var local),
            Scorching().VisibleWhen(area, nameof(area.LocalPlayerOutsidePlayArea)),
            Controls.Build(hud).VisibleWhen(local, nameof(local.IsLocalPlayerAlive)),
            Row(
                IconButton(Icons.Leave, Theme.Quiet, flow.AskToLeave, side: 44).Named("Leave").OnKey(Key.Escape)
                    .Having(new PinBarrier()),
                Status(hud).VisibleWhen(local, nameof(local.IsLocalPlayerAlive))
            ).AligningChildren(Align.Start).Anchored(Anchor.TopLeft, Inset),
            Row(
                Counter(Icons.Gold).Shows(game, nameof(game.LocalGold)),
                Counter(Icons.Skull).Shows(game, nameof(game.LocalKillCount)),
                Counter(Icons.People).Named("Alive").Shows(game, nameof(game.PlayersAlive))
            ).Anchored(Anchor.TopRight, Inset).Inert().Having(new PinBarrier()),
            Column(new KillLogController { LogEntryTemplate = KillLine }, new PinBarrier()).Named("KillFeed").Spaced(4)
                .AligningChildren(Align.End)
                .Adapting((feed, upright) => feed.Anchored(Anchor.TopRight, new Edges(0, upright ? 120 : 68, Inset))),
            Notice(Theme.Primary, Icons.Fire, "match.lava_due").VisibleWhen(flow, nameof(flow.IsLavaDue)),
            Spectating(game, flow).During(flow, MatchScreen.Spectating));

    /// <summary>
    /// The health share is bound twice: the bar takes the fraction itself and the label shows it as
    /// a rounded percentage, so 0.667 reads 67.
    /// </summary>
    static SceneObject Status(HUDController hud) =>
        Column(
            Pill(Icon(Icons.Heart, 36),
                Bar(Theme.Positive, Label(Theme.Number with { Size = 16 })
                    .Shows(hud, nameof(hud.LocalRelativeHealth), (float share) => (int)MathF.Round(share * 100))
                ).Named("Health").Shows(hud, nameof(hud.LocalRelativeHealth)).Having(new RedWhenLow()).Grows()
            ).Padded(new Edges(8, 4, 12, 4)),
            Row(
                Counter(Icons.Bomb).Shows(hud, nameof(hud.LocalPlayerBombs)),
                Counter(Icons.Fire).Shows(hud, nameof(hud.LocalPlayerFire)),
                Counter(Icons.Speed).Shows(hud, nameof(hud.LocalPlayerSpeed)))
        ).Inert().Having(new PinBarrier());

    /// <summary>
    /// The number has a fixed width so that the pill keeps its size as digits come and go. The
    /// counter is named after its icon unless the caller renames it.
    /// </summary>
    static SceneObject Counter(Sprite icon) =>
        Pill(Icon(icon), Label(Theme.Number).Wide(32), new BumpOnChange()).Named(icon.Name).Spaced(4)
            .Padded(new Edges(8, 4, 12, 4));

    static SceneObject Notice(Tone tone, Sprite icon, string key) =>
        Stack(new Entrance(),
            Banner(tone, new Pulse { Seconds = 0.6f }, Icon(icon, 44), Label(key, Theme.OnButton(tone, 26))).Padded((24, 4))
        ).Inert().Adapting((notice, upright) => notice.Anchored(Anchor.Top, new Edges(Top: upright ? 300 : 112)));

    static SceneObject Scorching()
    {
        // The clear end is the same red without opacity, so the gradient fades out without
        // shifting towards another colour.
        Color hot = Tones.Coral.Bottom.WithAlpha(0.7f), clear = hot.WithAlpha(0);
        // A starting scale of 1 keeps the entrance from shrinking the layer, which would pull the
        // glow away from the screen's edges.
        return Stack(new Entrance { FromScale = 1 },
            Stack(new UiPanel { Color = hot, BottomColor = clear }).Tall(EdgeGlowHeight)
                .Stretched(Anchor.TopLeft, Anchor.TopRight),
            Stack(new UiPanel { Color = clear, BottomColor = hot }).Tall(EdgeGlowHeight)
                .Stretched(Anchor.BottomLeft, Anchor.BottomRight),
            Notice(Theme.Danger, Icons.Warning, "match.in_lava")
        ).Named("Scorching").Stretched().Inert();
    }

    /// <summary>
    /// The card shows the name of whoever is watched, or the "match.out" text when that is nobody
    /// else. The button to the result waits for a rank above 0, so it cannot be pressed before the
    /// player's rank is known.
    /// </summary>
    static SceneObject Spectating(GameController game, MatchScreenFlow flow) =>
        Card(With<SpectatorTarget>(out var target), new Entrance(),
            Icon(Icons.Eye, 48),
            Column(
                Label("match.watching", Theme.Caption.Left),
                Row(Icon(null, 28).Shows(target, nameof(target.TargetEmblem)),
                    Label(Theme.Heading.Left with { Size = 22 }).Shows(target, nameof(target.TargetName)).Grows())
            ).Spaced(0).Wide(320).VisibleWhen(target, nameof(target.IsSomeoneElse)),
            Label("match.out", Theme.Heading.Left).Wide(320).HiddenWhen(target, nameof(target.IsSomeoneElse)),
            Button("match.see_result", Theme.Primary, flow.ShowResult).Keyed(Key.Enter, "Enter").Tall(68)
                .VisibleWhen(game, nameof(game.LocalEndRank), (int rank) => rank > 0)
        ).Named("Spectating").AsRow().AligningChildren(Align.Center).Spaced(16).Anchored(Anchor.Bottom, 32);

    /// <summary>Turns the health bar red once a single flame would empty it.</summary>
    sealed class RedWhenLow : Component
    {
        /// <summary>
        /// A share of the whole bar, compared strictly: 0.34 is red, 0.35 is not.
        /// </summary>
        const float Low = 0.345f;

        /// <summary>
        /// Runs after the frame's updates, so it goes by a share they have set. The colours are
        /// written every frame, which also turns the bar back once health rises.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // Needs a UiBar on its own object, as Status provides.
            var bar = Require<UiBar>();
            var (fill, tone) = (bar.Fill!.Require<UiPanel>(), bar.Share < Low ? Theme.Danger : Theme.Positive);
            (fill.Color, fill.BottomColor) = (tone.Top, tone.Bottom);
        }
    }

    /// <summary>Makes a counter jump whenever its number changes.</summary>
    sealed class BumpOnChange : Component
    {
        const float Seconds = 0.3f, Swell = 0.25f;

        UiText label = null!;
        /// <summary>
        /// The text seen in the last update, against which the next one is compared.
        /// </summary>
        string shown = "";
        float left;

        /// <summary>
        /// The counter's label must already be a child when this wakes, since it is looked up only
        /// once.
        /// </summary>
        protected override void OnWake() => label = Object.GetComponentInChildren<UiText>()!;

        protected override void OnUpdate()
        {
            // Seconds left of the jump. A change sets it to 0.3, even in the middle of an earlier
            // jump, and otherwise it runs down and stops at 0.
            left = shown != label.Text && shown != "" ? Seconds : MathF.Max(0, left - GameTime.DeltaTime);
            // Has to follow the comparison above, or a change would never be noticed.
            shown = label.Text;
            // Written every frame, at rest too, so a scale set on this object from elsewhere does
            // not last.
            Transform.LocalScale = new(1 + Swell * Ease.Arc.At(left / Seconds));
        }
    }
}
