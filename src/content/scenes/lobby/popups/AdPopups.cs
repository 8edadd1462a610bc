/*
 * Builds the lobby popups that lead into an ad and out of it. Both offers share one
 * KetraAdManager: their buttons call it to show an ad, and its availability values hide or disable
 * what cannot be had. Pressing an ad button does not close the offer from here. The two result
 * popups take nothing from the manager, and their buttons merely close them.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>The two offers of an ad, and the two answers to how it went.</summary>
static class AdPopups
{
    public static SceneObject Build(KetraAdManager ads) =>
        Obj("AdPopups", DoubleRewards(ads), ChestSkip(ads), Watched(), Failed());

    /// <summary>
    /// When no doubling is available, the offer, the watch button and the doubled amounts all go,
    /// leaving a plain summary with the collect button. Collecting only closes the popup, and Enter
    /// is bound to it rather than to the ad.
    /// </summary>
    static SceneObject DoubleRewards(KetraAdManager ads) => MenuPopup(Menu.DoubleRewardsPopup, "double.title", 600, close =>
    [
        With<PostMatchStats>(out var stats),
        Row(
            Winnings(Icons.Gold, Theme.Gold,
                nameof(stats.GoldFromBattle), nameof(stats.DoubledGoldFromBattle), stats, ads),
            Winnings(Icons.Experience, Theme.Experience,
                nameof(stats.XpFromBattle), nameof(stats.DoubledXpFromBattle), stats, ads)
        ).Spaced(16),
        Label("double.offer", Theme.Body.Wrapped).VisibleWhen(ads, nameof(ads.MatchDoubleAvailable)),
        Row(
            Button("double.collect", Theme.Secondary, close, textSize: 26).OnKey(Key.Enter).AtLeast(220, 68),
            Button("double.watch", Theme.Primary, ads.ShowDoubleXpAd, Icons.Video, textSize: 26).AtLeast(220, 68)
                .VisibleWhen(ads, nameof(ads.MatchDoubleAvailable))
        ).Spaced(16).Justified(Align.Center),
    ]);

    /// <summary>
    /// The two strings name members of the stats that must yield whole numbers. The tile hides at
    /// zero or less: a match that gave 0 gold and 25 experience shows the experience tile alone.
    /// </summary>
    static SceneObject Winnings(
        Sprite icon, Color color, string won, string doubled, PostMatchStats stats, KetraAdManager ads) =>
        Well(
            Spotlight(color, 120, Icon(icon, 96)),
            Label(Theme.Title.In(color) with { Size = 48 }).ShowsIn<int>("reward.plus", stats, won),
            Chip(Theme.Positive, Icon(Icons.Video, 24),
                    Label(Theme.OnButton(Theme.Positive, 20)).ShowsIn<int>("double.doubled", stats, doubled))
                .Aligned(Align.Center).VisibleWhen(ads, nameof(ads.MatchDoubleAvailable))
        ).Padded(16).Spaced(4).Grows().VisibleWhen(stats, won, (int amount) => amount > 0);

    /// <summary>
    /// Ignores the closer it is given, as its one button starts the ad. That button is disabled
    /// rather than hidden when no skip is available, so the popup keeps its shape.
    /// </summary>
    static SceneObject ChestSkip(KetraAdManager ads) => MenuPopup(Menu.ChestSkipPopup, "skip.title", 520, _ =>
    [
        With<SpeedUpOffer>(out var offer),
        Spotlight(Theme.Mint, 160, Icon(Icons.Chest, 136), Icon(Icons.Clock, 72).Nudged(64, -40)),
        Label(Theme.Body.Wrapped).ShowsIn<int>("skip.offer", offer, nameof(offer.Minutes)),
        MainButton("skip.watch", ads.ShowChestSkipAd, Icons.Video).EnabledWhen(ads, nameof(ads.ChestSkipAvailable)),
    ]);

    static SceneObject Watched() => MenuPopup(Menu.AdWatchedPopup, "ads.watched.title", 520, close =>
    [
        Spotlight(Theme.Mint, 150, Icon(Icons.Check, 120, Theme.Mint)),
        Label("ads.watched.body", Theme.Body.Wrapped),
        MainButton("ads.watched.button", close),
    ]);

    static SceneObject Failed() => MenuPopup(Menu.AdFailedPopup, "ads.failed.title", 520, close =>
    [
        Stack(Icon(Icons.Video, 120), Icon(Icons.Warning, 56).Nudged(52, -32)),
        Label("ads.failed.body", Theme.Body.Wrapped),
        MainButton("lobby.ok", close),
    ]);

    /// <summary>
    /// Turns a plain setting into a stream, since the label binds to an observable member by name.
    /// </summary>
    sealed class SpeedUpOffer : Component
    {
        [Inject] readonly GameSettings settings = null!;

        /// <summary>
        /// The setting is read when the property is, and sent once; a label already bound does not
        /// follow a later change.
        /// </summary>
        public IObservable<int> Minutes => Observable.Return(settings.ChestSpeedUpMinutes);
    }
}
