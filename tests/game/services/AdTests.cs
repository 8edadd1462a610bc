/*
 * Exercises the way an ad travels through AdService: a weighted table gives the order of networks,
 * providers are preloaded in that order, ShowAd plays one and the outcome arrives on AdResults or
 * AdsFailed. FrequencyCaps separately publishes whether a placement is allowed, from the player's
 * ad history and play time. Most tests replace the Ads/networks or Ads/frequencies table when
 * opening the lobby, or set ForcedProviders to bypass the table's order. Time is simulated, so
 * waits for loading, cool-downs and midnight are exact steps of the world's clock.
 */
using Ketra.Game.Audio;
using Ketra.Game.Profile;
using Ketra.Game.Services;
using Ketra.Tests.Progression;
using static Ketra.Game.Services.AdService;

namespace Ketra.Tests.Services;

/// <summary>Choosing, loading, showing and limiting ads.</summary>
public sealed class AdTests
{
    [Fact]
    public void An_order_holds_each_weighted_value_once_and_sums_its_entries()
    {
        using var world = new World();
        world.LaunchScene();
        WeightedObject<char>[] weights = [new(1, 'A'), new(1, 'B'), new(0, 'C'), new(2, 'A'), new(-1, 'D')];

        // A's entries add up to 3 against B's 1, so A leads in about 750 of 1000 orders. C with
        // weight 0 and D with a negative weight must not appear, or the two counts would not reach
        // 1000.
        var orders = Enumerable.Range(0, 1000).CountBy(_ => string.Concat(weights.AllotQueue())).ToDictionary();

        Assert.InRange(orders["AB"], 700, 800);
        Assert.Equal(1000, orders["AB"] + orders["BA"]);
    }

    [Fact]
    public void Each_show_moves_a_level_on_and_a_new_session_starts_over()
    {
        using var world = new World();
        // Row 1 gives only Facebook a weight and serves the first show. Row 2 serves the second
        // show and, being the last, the third as well.
        var client = world.OpenBareLobby(("Ads/networks", "-\n-\tFacebook\tAvrel\tVungle\n1\t1\n2\t0\t1\t9\n"));
        var ads = client.Get<AdService>();
        var results = ads.AdResults.Recorded();

        Show(closeEarly: true);
        // Showing an ad also saves the player, and the save is labelled with the network and the
        // placement.
        Assert.Equal("ads_Facebook_ChestSkip", client.Player.LastSavedBy);
        Show(closeEarly: true);
        Show(closeEarly: false);
        // Raising the session number sends the order back to row 1, so Facebook is expected again.
        client.Player.SessionNumber.Value++;
        Show(closeEarly: false);

        Assert.Equal(
            [
                (AdNetwork.Facebook, V2PShowResult.Failed), (AdNetwork.Avrel, V2PShowResult.Skipped),
                (AdNetwork.Avrel, V2PShowResult.Finished), (AdNetwork.Facebook, V2PShowResult.Finished),
            ],
            results.Select(ad => (ad.network, ad.result)));

        void Show(bool closeEarly)
        {
            // The three seconds give a provider time to load. An ad left alone must have removed
            // its card by 5.2 seconds after the call.
            world.Run(3);
            ads.ShowAd(AdPlacement.ChestSkip);
            world.Run(1);
            if (closeEarly)
                client.Press(Key.Escape);
            world.Run(4.2);
            Assert.False(client.Sees("PromoCard"));
        }
    }

    [Fact]
    public void The_music_waits_while_an_ad_plays()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        uint[] controls = [EVENTS.MUSIC_PAUSE, EVENTS.MUSIC_PLAY];
        // Other sounds are filtered out, and the list is built afresh on each call, so the same
        // delegate serves before and after the ad closes.
        var heard = () => client.Sound.Posted.Select(sound => sound.Id).Where(controls.Contains).ToList();
        world.Run(3);

        client.Get<AdService>().ShowAd(AdPlacement.MatchDouble);
        world.Run(1);
        Assert.Equal([EVENTS.MUSIC_PAUSE], heard());
        client.Press(Key.Escape);
        world.Run(1);

        Assert.Equal(controls, heard());
    }

    /// <summary>
    /// A weight of 0, a weight that is not a number and a table without rows all leave no network
    /// to choose.
    /// </summary>
    [Theory]
    [InlineData("-\n-\tAvrel\tFacebook\n1\t0\tx\n")]
    [InlineData("-\n")]
    public void An_empty_order_means_no_ads(string table)
    {
        using var world = new World();
        var client = world.OpenBareLobby(("Ads/networks", table));
        var ads = client.Get<AdService>();
        var failures = ads.AdsFailed.Recorded();

        world.Run(5);
        ads.ShowAd(AdPlacement.MatchDouble);
        world.Run(0.2);

        Assert.False(ads.AdReady.Value);
        // A show without any network still reports back, with network None and the requested
        // placement, so a caller waiting for an answer gets one.
        Assert.Equal([new(V2PShowResult.Failed, AdNetwork.None, AdPlacement.MatchDouble)], failures);
    }

    [Fact]
    public void Preloading_goes_down_the_order_every_minute_until_the_first_has_an_ad()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("Ads/networks", "-\n"));
        var ads = client.Get<AdService>();
        // Never started, so it never reports an ad.
        var idle = client.Get<AvrelAdProvider>();
        var loading = client.Get<FacebookProvider>();
        loading.Init();
        var now = client.Get<TimeService>().NowTicks;
        var requests = ads.AdLoadRequests.Select(request => string.Join(' ', request.asDictionary(now()).Values)).Recorded();

        // Avrel is asked at once and Facebook 4 seconds later. The pass at 60 seconds asks Avrel
        // again because the first in the order still has no ad, but skips Facebook, which is
        // already loaded.
        ads.ForcedProviders.Value = [idle, loading];
        world.Run(70);
        Assert.Equal(["0 Avrel", "4 Facebook Avrel", "60 Avrel"], requests);
        Assert.Equal(["Avrel:False", "Facebook:True"], toAdStatusParameters(ads.CurrentProviders.Value).Values);
        Assert.True(ads.AdReady.Value);

        // With the loaded provider first, another 70 seconds span a full minute's pass and must
        // add no request.
        ads.ForcedProviders.Value = [loading, idle];
        world.Run(70);
        Assert.Equal(3, requests.Count);
    }

    [Fact]
    public void A_simulated_adapter_is_stocked_within_twenty_seconds_and_pays_without_a_card()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("Ads/networks", "-\n"));
        var ads = client.Get<AdService>();
        var results = ads.AdResults.Recorded();

        ads.ForcedProviders.Value = [client.App.Scenes.Active.Container.Create<VungleEmptyAdProvider>()];
        // The limit is the adapter's 20 seconds plus a small margin for the last simulation steps.
        world.RunUntil(() => ads.AdReady.Value, maxSeconds: 20.1);
        ads.ShowAd(AdPlacement.ChestSkip);
        world.Run(0.2);

        Assert.Equal([new(V2PShowResult.Finished, AdNetwork.Vungle, AdPlacement.ChestSkip)], results);
    }

    [Fact]
    public void A_cool_down_runs_on_while_the_game_is_minimised()
    {
        using var world = new World();
        // The data row reads as minutes of play from which it applies, then the cool-down in
        // minutes; here 5 minutes from the start.
        var client = world.OpenBareLobby(("Ads/frequencies", "-\tChestSkip\n-\n0\t5\n"));
        var allowed = client.Get<FrequencyCaps>().placementEnabledByCapping(AdPlacement.ChestSkip).Recorded();
        client.Player.AdsWatched.Add(new AdHistory(client.Get<TimeService>().NowTicks(), AdPlacement.ChestSkip));
        world.Run(1);

        client.App.SetPaused(true);
        // The clock jumps while the app is paused, so the cool-down has to be measured by time of
        // day and not by the seconds the game was running.
        world.Clock.Skip(TimeSpan.FromMinutes(5));
        client.App.SetPaused(false);
        world.Run(1);

        Assert.Equal([true, false, true], allowed);
    }

    [Fact]
    public void Time_spent_minimised_counts_towards_the_next_range()
    {
        using var world = new World();
        // From minute 10 on the third column, the daily cap, is 0, which forbids the placement
        // altogether.
        var client = world.OpenBareLobby(("Ads/frequencies", "-\tMatchDouble\n-\n0\t0\n10\t0\t0\n"));
        var allowed = client.Get<FrequencyCaps>().placementEnabledByCapping(AdPlacement.MatchDouble).Recorded();
        world.Run(1);

        client.App.SetPaused(true);
        world.Clock.Skip(TimeSpan.FromMinutes(9));
        client.App.SetPaused(false);
        // 1 second, 9 minutes paused and 59 seconds make ten minutes, with the old range still in
        // force; the next 61 seconds go past the boundary. If paused time did not count, only
        // about two minutes would have passed and the placement would stay allowed.
        world.Run(59);
        Assert.Equal([true], allowed);
        world.Run(61);

        Assert.Equal([true, false], allowed);
    }

    [Fact]
    public void A_placement_is_held_by_its_cool_down_and_its_daily_cap_and_one_without_caps_by_nothing()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("Ads/frequencies", "-\tChestSkip\n-\n0\t1\t2\n"));
        var (caps, clock) = (client.Get<FrequencyCaps>(), client.Get<TimeService>());
        // Starting at midnight UTC keeps both watched ads within one day, whatever time the world
        // begins at.
        world.Clock.Skip(TimeSpan.FromDays(1) - clock.NowUTC().TimeOfDay);
        var capped = caps.placementEnabledByCapping(AdPlacement.ChestSkip).Recorded();
        var free = caps.placementEnabledByCapping(AdPlacement.MatchDouble).Recorded();

        // An ad for another placement must not start ChestSkip's cool-down.
        Watch(AdPlacement.MatchDouble);
        Assert.Equal([true], capped);
        Watch(AdPlacement.ChestSkip);
        Assert.Equal([true, false], capped);
        // 59 + 2 seconds exceed the one-minute cool-down, so the first ad no longer holds the
        // placement.
        world.Run(2);
        Assert.True(capped[^1]);

        // This is the second ad of the day and the cap is 2, so the placement stays closed even
        // after the cool-down has run out.
        Watch(AdPlacement.ChestSkip);
        world.Run(2);
        Assert.False(capped[^1]);

        client.App.SetPaused(true);
        // The skip stops two seconds before midnight UTC: one second later the cap must still
        // hold, and two more cross into the new day and clear the count.
        world.Clock.Skip(TimeSpan.FromDays(1) - clock.NowUTC().TimeOfDay - TimeSpan.FromSeconds(2));
        client.App.SetPaused(false);
        world.Run(1);
        Assert.False(capped[^1]);
        world.Run(2);
        Assert.True(capped[^1]);
        Assert.Equal([true], free);

        void Watch(AdPlacement placement)
        {
            client.Player.AdsWatched.Add(new AdHistory(clock.NowTicks(), placement));
            world.Run(59);
        }
    }

    [Fact]
    public void The_caps_change_as_play_time_enters_the_next_range()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("Ads/frequencies", "-\tMatchDouble\n-\n0\t0\n10\t0\t0\n11\t0\n"));
        // Play time from earlier sessions is added to the current one, so the player starts in the
        // range that forbids the ad and leaves it at minute 11, after one more minute.
        client.Player.SumOfPreviousSessionTimes.Value = 10 * TimeSpan.TicksPerMinute;
        var allowed = client.Get<FrequencyCaps>().placementEnabledByCapping(AdPlacement.MatchDouble).Recorded();

        world.Run(59);
        Assert.Equal([true, false], allowed);
        world.Run(2);
        Assert.Equal([true, false, true], allowed);
    }
}
