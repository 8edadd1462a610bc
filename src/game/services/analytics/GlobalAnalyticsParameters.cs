using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>Appends to an event what every event of an analytics channel carries.</summary>
public interface GameAnalyticsParameters
{
    void AddFirebaseParameters(Dictionary<string, object> p);

    void AddFacebookParameters(Dictionary<string, object> p);
}

/// <summary>The player's totals at the moment of an event.</summary>
public sealed class GlobalAnalyticsParameters(PlayerData player, PlayerXpRunner PlayerXp, SessionService sessionService)
    : GameAnalyticsParameters
{
    public void AddFirebaseParameters(Dictionary<string, object> p)
    {
        p["Ads_Lifetime"] = player.AdsInLifetime;
        p["Minutes_In_Lifetime"] = sessionService.TicksPlayedInLifetime() / TimeSpan.TicksPerMinute;
        p["Minutes_In_Session"] = sessionService.TicksInCurrentSession() / TimeSpan.TicksPerMinute;
        p["Player_Level"] = PlayerXp.PlayerLevel.Value;
        p["Purchases"] = AnalyticsService.TextOf(player.PurchasesMade.Value);
        p["Session_Number"] = player.SessionNumber.Value;
        p["Trophies"] = player.Trophies.Value;
        p["LifetimeKills"] = player.LifetimeKills.Value;
        p["LifetimeWins"] = player.LifetimeWins.Value;
        p["LifetimeMatches"] = player.LifetimeMatches.Value;
    }

    public void AddFacebookParameters(Dictionary<string, object> p)
    {
        // The second channel has no global parameters.
    }
}
