using Ketra.Game.Audio;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Where one kind of reward is counted, and how it looks and sounds on its way there.</summary>
sealed record RewardCounter(Sprite Icon, Color Color, SceneObject Mark, EventReference Tick)
{
    /// <summary>Heard as the tokens set off, and as the last of them lands.</summary>
    public EventReference? Start { get; init; }

    /// <inheritdoc cref="Start"/>
    public EventReference? End { get; init; }
}

/// <summary>
/// Bursts each reward into tokens that fly to its counter in the top bar. A match's rewards burst from the hero, whose
/// middle is clear of the title under the plinth at every size, as the middle of the screen is not when it stands upright.
/// </summary>
sealed class RewardFlights(PlayerUIData status, SceneObject topBar, SceneObject stage) : Component
{
    const int MostTokens = 12;
    const float SecondsApart = 0.045f;

    public RewardCounter Gold { get; } =
        new(Icons.Gold, Theme.Gold, topBar.Find(TopBar.GoldMark)!, EVENTS.MENU_COIN_COLLECT_SINGLE)
        {
            Start = EVENTS.MENU_COIN_COLLECT_STREAM,
        };

    public RewardCounter Experience { get; } =
        new(Icons.Experience, Theme.Experience, topBar.Find(TopBar.LevelMark)!, EVENTS.MENU_XP_COLLECT_SINGLE)
        {
            Start = EVENTS.MENU_XP_COLLECT_START,
            End = EVENTS.MENU_XP_COLLECT_STOP,
        };

    public RewardCounter Trophies { get; } =
        new(Icons.Trophy, Theme.Trophy, topBar.Find(TopBar.TrophyMark)!, EVENTS.MENU_TROPHY_COLLECT);

    /// <summary>
    /// A status whose rewards come one after another. The trophy counter cannot run ahead of the profile, so trophies
    /// are timed to land as they are granted.
    /// </summary>
    public static PlayerUIData Status() => new()
    {
        BattleGoldRewardDelay = 0.2f,
        BattleXpRewardDelay = 1.8f,
        BattleTrophiesRewardDelay = 3.7f,
    };

    public static SceneObject Build(PlayerUIData status, SceneObject topBar, SceneObject stage) =>
        Layer("Rewards", Theme.ToastOrder, new RewardFlights(status, topBar, stage).As(out var flights), Expose(flights));

    /// <param name="from">In the pointer's pixels.</param>
    /// <param name="landed">Told each token's share of the amount as it arrives.</param>
    public void Launch(RewardCounter counter, int amount, Vector2 from, Action<int>? landed = null)
    {
        Burst(counter, amount, from, landed);
        var start = OffsetOf(from);
        Object.Add(Amount(counter, amount).Nudged(start.X, start.Y));
    }

    protected override void OnStart()
    {
        Fly(status.GoldFromBattle, Gold, status.CollectUiGold);
        Fly(status.XpFromBattle, Experience, status.CollectUiPlayerXp);
        Fly(status.TrophiesFromBattle, Trophies, null);

        // The chest's own popup names the amount.
        status.GoldFromChest.Subscribe(amount => Burst(Gold, amount, Object.Rect().ScreenCenter, status.CollectUiGold))
            .AddTo(this);
    }

    void Burst(RewardCounter counter, int amount, Vector2 from, Action<int>? landed)
    {
        var (start, tokens) = (OffsetOf(from), Math.Min(amount, MostTokens));
        var flying = tokens;
        counter.Start?.Post(Object);
        for (var i = 0; i < tokens; i++)
        {
            var share = amount / tokens + (i < amount % tokens ? 1 : 0);
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / tokens);
            var scatter = new Vector2(cos, sin) * (70 + 50 * Sculpting.Scatter(i));
            var flight = new RewardToken(start, scatter, OffsetOf(counter.Mark.Rect().ScreenCenter), i * SecondsApart, () =>
            {
                counter.Mark.Require<Animator>().SetTrigger("Bump");
                counter.Tick.Post(Object);
                if (--flying == 0)
                    counter.End?.Post(Object);
                landed?.Invoke(share);
            });
            Object.Add(Icon(counter.Icon, 48).Named("Token").Having(flight));
        }
    }

    static SceneObject Amount(RewardCounter counter, int amount)
    {
        var label = Label(Theme.Display.In(counter.Color) with { Size = 56 }).Localized("reward.plus", amount);
        var holder = Stack(label, new Entrance { FromScale = 0.3f });
        return holder.Having(new Animator(Motion.Once("Rise", 1.2f)
            .Move(label, new(0, 48, 0), Ease.Out).Scale(label, 0, Ease.In.Between(0.8f, 1))
            .Event(0.99f, () => holder.Destroy())));
    }

    void Fly(IObservable<int> amounts, RewardCounter counter, Action<int>? landed) =>
        amounts.Subscribe(amount => Launch(counter, amount, BattleCenter, landed)).AddTo(this);

    Vector2 BattleCenter => (stage.ActiveInHierarchy ? stage : Object).Rect().ScreenCenter;

    Vector2 OffsetOf(Vector2 pixel) => (Object.Rect().ScreenToPoint(pixel) - Anchor.Center) * Object.Rect().Size;
}
