/*
 * Connects the game's streams to analytics. Initialize makes two sets of subscriptions: streams
 * whose values each become a trackEvent call, and player values that are written to the recorder
 * as user properties. Track and subscribeToUserProperty do the subscribing and tie each
 * subscription to the root scene object. Parameter builders run when a stream fires, so counters
 * such as the ads in the session are read at that moment, not at start-up.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>Reports progress, ads and sessions to analytics, and keeps the user properties up to date.</summary>
public sealed class GameAnalytics(
    AnalyticsService analytics,
    AnalyticsRecorder recorder,
    GameSettings settings,
    PlayerData player,
    SessionService sessionService,
    AdService Ads,
    [Inject(Id = ProjectContext.RootId)] SceneObject root,
    PlayerXpRunner PlayerXp,
    TimeService timeService) : IInitializable
{
    // The networks get this long to load before their stock is reported.
    const double AdStatusDelaySeconds = 10;

    public void Initialize()
    {
        SubscribeToEvents();
        SubscribeToUserProperties();
    }

    public void SubscribeToEvents()
    {
        // Skip(1) drops the level that the property replays on subscribing. Without it every
        // launch would report a level-up.
        Track("Level_Up", PlayerXp.PlayerLevel.Skip(1));
        Track("NewMaxTrophies", player.LifetimeMaxTrophies.Skip(1));
        Track("Ad_Started", Ads.AdStarted, ad => addAdsInSession(ad.asDictionary()));
        Track("Ad_Failed", Ads.AdsFailed, ad => addAdsInSession(ad.asDictionary()));
        Track("Ad_Watched", Ads.AdsWatched, ad => addAdsInSession(ad.asDictionary()));
        Track("Ad_Load", Ads.AdLoadRequests, request => addAdsInSession(request.asDictionary(timeService.NowTicks())));
        // The provider order arrives late by the delay, but the ad count is added on arrival and
        // so is current.
        Track("Ad_Status", Ads.CurrentProviders.DelaySeconds(AdStatusDelaySeconds),
            order => addAdsInSession(AdService.toAdStatusParameters(order)));
        Track("Session_Started", sessionService.newSession,
            _ => AddTimeAway(new() { ["LastSavedBy"] = player.LastSavedBy }));
        Track("New_User", sessionService.newUser.Where(isNew => isNew));
        // The copy constructor takes over the dictionary that AddTimeAway filled, because an
        // initializer can only add Day to a newly constructed one.
        Track("Day_Retained", sessionService.RetainedDay, day => new(AddTimeAway([])) { ["Day"] = day });
    }

    public void SubscribeToUserProperties()
    {
        setUserProperty("Build_Number", Application.Version);
        subscribeToUserProperty("Days_Retained", player.DaysRetained);
        setUserProperty("Games_Installed", XPromoPlugin.installedApps());
        // Read once here, so the hours do not grow during the session.
        setUserProperty("Hours_In_Lifetime",
            AnalyticsService.TextOf(sessionService.TicksPlayedInLifetime() / TimeSpan.TicksPerHour));
        subscribeToUserProperty("Music", player.MusicVolume);
        subscribeToUserProperty("Notifications_Decided", player.NotificationDecision);
        subscribeToUserProperty("Sound", player.SoundVolume);
        subscribeToUserProperty("PlayerName", player.PlayerAlias);
        setUserProperty("Segments", string.Join(',', settings.Segments));
    }

    public void setUserProperty(string key, string prop) => recorder.SetUserProperty(key, prop);

    /// <summary>
    /// A repeated value is not written again; the first one passes, which sets the property as soon
    /// as the stream has a value.
    /// </summary>
    public void subscribeToUserProperty<T>(string key, IObservable<T> dimension) => dimension.DistinctUntilChanged()
        .Subscribe(value => setUserProperty(key, AnalyticsService.TextOf(value)))
        .AddTo(root);

    /// <summary>
    /// Changes the dictionary it is given and returns the same one, which lets it wrap a parameter
    /// builder.
    /// </summary>
    public Dictionary<string, object> addAdsInSession(Dictionary<string, object> dict)
    {
        dict["Ads_Session"] = player.AdsInSession;
        return dict;
    }

    Dictionary<string, object> AddTimeAway(Dictionary<string, object> dict)
    {
        // Both figures are totals from one reading: 30 hours away gives 1 day and 30 hours, not 1
        // day and 6 hours.
        var away = sessionService.TicksSinceLastSave();
        dict["DaysSinceLastSession"] = away / TimeSpan.TicksPerDay;
        dict["HoursSinceLastSession"] = away / TimeSpan.TicksPerHour;
        return dict;
    }

    /// <summary>
    /// Without a parameter builder, trackEvent receives null in place of a dictionary.
    /// </summary>
    void Track<T>(string name, IObservable<T> occasions, Func<T, Dictionary<string, object>>? parameters = null) =>
        occasions.Subscribe(value => analytics.trackEvent(name, parameters?.Invoke(value))).AddTo(root);
}
