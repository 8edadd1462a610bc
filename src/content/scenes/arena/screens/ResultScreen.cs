/*
 * Builds the overlay that tells a player how the match went. Build creates one
 * GameEndRewardManager and hands it to Earnings, whose labels, reward tiles and chest view follow
 * its properties, while Winner makes its own WinnerRunner for the pane beside it. Widgets are tied
 * to these sources by property name and change when the property does, so no method here refreshes
 * them. MatchScreenFlow tells a match without a winner and one still running apart, and
 * MatchScreens shows the layer only during the Result screen.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>How the player did, what that earned, and who won.</summary>
static class ResultScreen
{
    const float PaneWidth = 400, PaneHeight = 408;

    // In the order of the chest types.
    static readonly Template[] Chests =
    [
        new("Gold", ChestModels.Gold), new("Silver", ChestModels.Silver),
        new("Bronze", ChestModels.Bronze), new("Wood", ChestModels.Wood),
    ];

    /// <summary>
    /// Arguments are evaluated in order, so what As captures must stay ahead of its users: rewards
    /// before Earnings and the verdict, and both sounds before the Animator that plays them at 0.05
    /// and 0.9. Keep watching, also on Escape, goes away once the flow is over, which leaves
    /// Continue as the only button. The verdict and the "nobody" label test HasNoWinner for
    /// opposite answers, so the banner holds one of them at a time.
    /// </summary>
    public static SceneObject Build(GameController game, MatchScreenFlow flow) =>
        Layer("Result", Theme.ScreenOrder + 3,
            new GameEndRewardManager { ChestPrefabs = Chests }.As(out var rewards),
            new WwiseSound { MyEvent = EVENTS.BATTLE_RESULTS_OVERLAY_APPEAR }.As(out var overlaySound),
            new WwiseSound { MyEvent = EVENTS.BATTLE_RESULTS_APPEAR }.As(out var rankSound),
            new Animator(Motion.Once("Appear", 0.4f).Event(0.05f, overlaySound.PlaySound).Event(0.9f, rankSound.PlaySound)),
            Stack(new UiPanel { Color = Theme.Dim.WithAlpha(0.6f) }, new Entrance { FromScale = 1 }).Stretched(),
            Card(new Entrance(),
                Row(Earnings(game, rewards), Winner(game, flow)).Spaced(16).ColumnWhenUpright(),
                Row(
                    Button("result.keep_watching", Theme.Secondary, flow.KeepWatching, Icons.Eye).OnKey(Key.Escape).Tall(72)
                        .HiddenWhen(flow, nameof(flow.IsOver)),
                    Button("result.continue", Theme.Primary, game.Autojoin.Leave, textSize: 30)
                        .Keyed(Key.Enter, "Enter").Sized(264, 72)
                ).Spaced(16).Justified(Align.Center),
                Banner(Theme.Secondary,
                    Label(Theme.Title).ShowsKey(rewards, nameof(rewards.EndRank), (int rank) => VerdictOn(rank))
                        .HiddenWhen(flow, nameof(flow.HasNoWinner)),
                    Label("result.verdict.nobody", Theme.Title).VisibleWhen(flow, nameof(flow.HasNoWinner))
                ).Floating().Anchored(Anchor.Top).Nudged(0, 32)
            ).Padded(new Edges(24, 56, 24, 32)).Spaced(16).Nudged(0, -8));

    /// <summary>
    /// Arms are tried from the top, so each needs only its upper bound: rank 3 is still podium, 4
    /// to 8 are middle, and 9 or more is early. The result is a text key for ShowsKey, not the
    /// words themselves.
    /// </summary>
    static string VerdictOn(int rank) => rank switch
    {
        1 => "result.verdict.first",
        <= 3 => "result.verdict.podium",
        <= 8 => "result.verdict.middle",
        _ => "result.verdict.early",
    };

    /// <summary>
    /// The row with rank, level and kills needs a LocalEndRank above zero, which comes from the
    /// game and not from rewards; without it the pane starts at the reward tiles. The two chest
    /// rows test ChestDropped for opposite answers, so they can share one stack. Delays run down
    /// the pane: rank at 0.3, rewards at 0.5, 0.7 and 0.9, chest at 1.2. A new part should take its
    /// place in that order.
    /// </summary>
    static SceneObject Earnings(GameController game, GameEndRewardManager rewards) =>
        Pane(
            Row(
                Stack(Icon(Icons.Glow, 200, Theme.Amber.WithAlpha(0.5f)).Floating(),
                    new Entrance { FromScale = 2, Delay = 0.3f },
                    Label(Theme.Display.In(Theme.Gold)).ShowsIn<int>("result.rank", rewards, nameof(rewards.EndRank)))
                        .Wide(168),
                Column(
                    Label(Theme.Heading.Left).ShowsIn<int>("match.level", rewards, nameof(rewards.PlayerLevel)),
                    Label(Theme.Caption.Left).ShowsKey(rewards, nameof(rewards.PlayerTitle)),
                    Row(Icon(Icons.Skull, 24), Label(Theme.Caption.In(Theme.Cream))
                        .ShowsIn<int>("result.kills", rewards, nameof(rewards.Kills)))
                ).Spaced(2).Grows()
            ).Spaced(16).Tall(104).VisibleWhen(game, nameof(game.LocalEndRank), (int rank) => rank > 0),
            Row(
                Reward(Icons.Experience, Theme.Experience, rewards, nameof(rewards.XpEarned), delay: 0.5f),
                Reward(Icons.Gold, Theme.Gold, rewards, nameof(rewards.GoldEarned), delay: 0.7f),
                Reward(Icons.Trophy, Theme.Trophy, rewards, nameof(rewards.TrophiesEarned), delay: 0.9f)),
            Stack(
                Row(Icon(Icons.Chest, 64, Theme.Muted.WithAlpha(0.4f)),
                    Label("result.no_chest", Theme.Caption.Wrapped.Left).Wide(232))
                    .Spaced(16).VisibleWhen(rewards, nameof(rewards.ChestDropped),
                        (ChestType chest) => chest == ChestType.None),
                Row(new Entrance { Delay = 1.2f, FromScale = 0.3f },
                    Stack(Sunburst(Theme.Gold.WithAlpha(0.6f), 200),
                        ModelView(ChestModels.Framing).Sized(144).Spawns(rewards, nameof(rewards.ChestInstances))),
                    Column(Label("result.chest.title", Theme.Heading.Left.In(Theme.Gold)),
                        Label("result.chest.body", Theme.Caption.Wrapped.Left)).Spaced(2).Wide(192)
                ).Spaced(16)
                    .VisibleWhen(rewards, nameof(rewards.ChestDropped), (ChestType chest) => chest != ChestType.None)
            ).Grows());

    /// <summary>
    /// One delay serves both the tile's entrance and its RollingReward, so the number starts to
    /// climb as the tile comes in. The amount is the name of an int property of rewards, which the
    /// binding looks up and which also names the tile.
    /// </summary>
    static SceneObject Reward(Sprite icon, Color color, GameEndRewardManager rewards, string amount, float delay) =>
        Tile(new Entrance { Delay = delay }, Icon(icon, 48),
            Label(Theme.Heading.Outlined.In(color)).Bound(new RollingReward { Delay = delay }, rewards, amount)
        ).Named(amount).Set<LinearLayout>(line => line.IsVertical = true).Spaced(0).Padded(8).Grows();

    static SceneObject Winner(GameController game, MatchScreenFlow flow)
    {
        // This one object has two roles: WinnerRunner gets it as the container for the avatar, and
        // ModelView draws it together with the plinth. If the two were given different objects,
        // the avatar would not stand in the view.
        var stage = Obj("Hero");
        var winner = new WinnerRunner
        {
            WinnerAvatarContainer = stage,
            WinnerAvatarEntryAnimTrigger = "Cheer",
            WinnerAvatarEntryAnimDelay = 0.4f,
        };
        // The runner belongs to the pane and not to the first column, because that column waits
        // for the runner's alias before it shows. Its test accepts any string, so what counts is
        // that an alias has come, not what it says. The last column, with the number of players
        // still alive, stays until the flow is over.
        return Pane(winner,
            Column(
                Row(Icon(Icons.Crown, 40), Label("result.winner", Theme.Heading.In(Theme.Gold))).Justified(Align.Center),
                Stack(Sunburst(Theme.Amber.WithAlpha(0.55f), 360),
                    ModelView(PlinthModel.Framing with { Span = 2.25f }, PlinthModel.Build().Scaled(0.8f), stage)
                        .Sized(256)),
                Label(Theme.Heading).Shows(winner, nameof(winner.WinnerAlias)),
                Label(Theme.Caption).ShowsIn<int>("match.level", winner, nameof(winner.WinnerLevel))
            ).Spaced(4).VisibleWhen(winner, nameof(winner.WinnerAlias), (string _) => true),
            Column(Icon(Icons.Skull, 120).Aligned(Align.Center), Label("result.no_winner", Theme.Heading.Wrapped))
                .VisibleWhen(flow, nameof(flow.HasNoWinner)),
            Column(
                Icon(Icons.Crown, 120).Having(new Pulse { Amount = 0.1f }).Aligned(Align.Center),
                Label("result.undecided", Theme.Heading.Wrapped),
                Label(Theme.Body.In(Theme.Muted)).ShowsIn<int>("result.players_left", game, nameof(game.PlayersAlive))
            ).HiddenWhen(flow, nameof(flow.IsOver))
        ).Justified(Align.Center);
    }

    /// <summary>
    /// Height is the same in both layouts, so the two panes line up when side by side. Only the
    /// width adapts, from 400 to 560 once they are stacked in an upright window.
    /// </summary>
    static SceneObject Pane(params IEnumerable<Node?> parts) =>
        Well(parts).Padded(16).Spaced(16).Tall(PaneHeight)
            .Adapting((pane, upright) => pane.Wide(upright ? 560 : PaneWidth));

    /// <summary>Counts a reward up from nothing, with its sign and a tick for each step.</summary>
    sealed class RollingReward : RxBinding<IObservableIntReference, int>
    {
        const float StepSeconds = 0.06f;
        /// <summary>
        /// Ten steps of 0.06 seconds make a roll of about 0.6 seconds, so tiles that start 0.2
        /// apart overlap while they count.
        /// </summary>
        const int Steps = 10;

        public float Delay { get; init; }

        /// <summary>
        /// Multiplying before dividing spreads the rounding and makes the last step exact: 25 runs
        /// 2, 5, 7, 10, 12, 15, 17, 20, 22, 25. A small amount repeats values, which
        /// DistinctUntilChanged drops, so 3 changes only at 1, 2 and 3. Switch abandons a running
        /// roll when a new amount arrives and starts again from 0. The amount times Steps has to
        /// fit in an int.
        /// </summary>
        protected override IDisposable Bind(IObservable<int> stream) => stream
            .Select(amount => Frames.Timer(Delay).SelectMany(Frames.Interval(StepSeconds)).Take(Steps)
                .Select((_, step) => amount * (step + 1) / Steps).StartWith(0))
            .Switch().DistinctUntilChanged()
            .Subscribe(shown =>
            {
                // The three sections of the format are for positive, negative and zero: 25 reads
                // +25, a loss of 5 reads −5, and 0 has no sign.
                Require<UiText>().Text = FormattableString.Invariant($"{shown:+0;−0;0}");
                // Each roll opens with a zero, which makes no sound, so a reward of nothing stays
                // silent throughout.
                if (shown != 0)
                    new EventReference(EVENTS.BATTLE_RESULTS_ROLLING_NUMBER).Post(Object);
            });
    }
}
