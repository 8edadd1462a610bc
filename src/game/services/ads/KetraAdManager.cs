using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>Offers the lobby's two ads, answers each outcome with a popup, and records those that were watched.</summary>
public sealed class KetraAdManager : Component
{
    [Inject] readonly AdService ads = null!;
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly UIState uiState = null!;
    [Inject] readonly ServerTimeService timeService = null!;
    [Inject] readonly FrequencyCaps AdCaps = null!;

    public IObservable<bool> ChestSkipAvailable => Available(AdPlacement.ChestSkip);
    public IObservable<bool> MatchDoubleAvailable => Available(AdPlacement.MatchDouble);

    public void ShowChestSkipAd() => ads.ShowAd(AdPlacement.ChestSkip);

    public void ShowDoubleXpAd() => ads.ShowAd(AdPlacement.MatchDouble);

    // Later than the reward doubler, which closes the menu before this opens the next one.
    protected override void OnStart()
    {
        ads.AdsFailed.Subscribe(_ => uiState.MenuOpen.Value = Menu.AdFailedPopup).AddTo(this);
        ads.AdsWatched.Subscribe(Record).AddTo(this);
    }

    IObservable<bool> Available(AdPlacement placement) => AdCaps.placementEnabledByCapping(placement).And(ads.AdReady);

    void Record(AdWatched ad)
    {
        player.AdsInSession++;
        player.AdsInLifetime++;
        player.AdsWatched.Add(new AdHistory(timeService.NowTicks(), ad.placement));
        uiState.MenuOpen.Value = Menu.AdWatchedPopup;
    }
}
