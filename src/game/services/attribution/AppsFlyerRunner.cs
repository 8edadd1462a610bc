/*
 * Gives the attribution recorder its key, app id and player id on injection, then passes on new
 * sessions as starts and retained days as events.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Services;

/// <summary>Tells install attribution who is playing, and of each session and each new day since the install.</summary>
public sealed class AppsFlyerRunner(
    AttributionRecorder attribution,
    BaseData baseData,
    GameSettings settings,
    [Inject(Id = ProjectContext.RootId)] SceneObject root,
    SessionService sessionService)
{
    [Inject]
    public void Init()
    {
        // The identity is set before the subscriptions, since a stream that emits on subscribing
        // would otherwise report ahead of it.
        attribution.SetKey(BuildSettings.AttributionKey);
        attribution.SetAppId(settings.AppsFlyerAppId);
        attribution.SetCustomerUserId(baseData.playerId);
        sessionService.newSession.Subscribe(_ => trackAppLaunch()).AddTo(root);
        sessionService.RetainedDay
            .Subscribe(day => attribution.TrackEvent("Retained_Day", new() { ["Day"] = AnalyticsService.TextOf(day) }))
            .AddTo(root);
    }

    public void trackAppLaunch() => attribution.Start(BuildSettings.AttributionKey);
}
