/*
 * Maps the bookkeeping fields of a profile to JSON keys and back. Create makes a profile,
 * fillBaseData overwrites one in place, and fillJson adds its keys to an object that the caller
 * supplies. The methods are virtual so that a subclass can run them first and then handle its own
 * keys on the same object. A key has to be spelled alike in the reader and the writer, since a
 * mismatch is not reported: the reader just takes its fallback.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Turns a profile into the JSON object that is stored on disk and in the cloud, and back.</summary>
public interface BaseDataConverter
{
    void fillJson(JSONNode json, BaseData profile);

    /// <summary>
    /// Reads into an existing profile; a missing or unreadable key keeps or resets its value, and never fails.
    /// </summary>
    void fillBaseData(JSONNode json, BaseData profile);

    BaseData Create();
}

/// <summary>The keys of the profile's bookkeeping half.</summary>
public class BaseDataConverterImpl(TimeService timeService) : BaseDataConverter
{
    protected long NowTicks => timeService.NowTicks();

    /// <summary>Refills the collection in place, so that its subscribers stay attached.</summary>
    public static void ReplaceAll<T>(ReactiveCollection<T> collection, IEnumerable<T> items)
    {
        // Clearing comes first, so the items must not be a lazy query over this same collection:
        // it would find nothing left.
        collection.Clear();
        foreach (var item in items)
            collection.Add(item);
    }

    public virtual BaseData Create() => new(NowTicks);

    /// <summary>
    /// Two kinds of fallback are at work. Fields such as PlayerId, InstallTime and SessionNumber
    /// keep what the profile holds, while others such as LastSaved and PurchasesMade are reset, so
    /// the outcome of a sparse JSON depends partly on the profile passed in.
    /// </summary>
    public virtual void fillBaseData(JSONNode json, BaseData profile)
    {
        var p = profile;
        p.playerId = json.asText("PlayerId", () => p.playerId);
        p.originatorId = json.asText("OriginatorId", () => p.originatorId);
        p.dataVersion = json.asLong("DataVersion", () => 0);
        p.Language = json.asCustom<string?>("Language", language => language.Text, () => null);
        p.LastSaved = json.asLong("LastSaved", () => 0);
        p.LastSavedBy = json.asText("LastSavedBy", () => "");
        p.LastSessionStart.Value = json.asLong("LastSessionStart", () => p.LastSessionStart.Value);
        p.InstallTime = json.asLong("InstallTime", () => p.InstallTime);
        p.SumOfPreviousSessionTimes.Value = json.asLong("SumOfPreviousSessionTimes", () => 0);
        p.DaysRetained.Value = json.asInt("DaysRetained", () => -1);
        // Ads are taken as stored; the one-day limit is applied when writing.
        ReplaceAll(p.AdsWatched, AdHistory.JSONToAdHistories(json.asJSONObject("AdsWatched", JSONKind.ARRAY)));
        // Sounds and music are written only when switched off, so a missing key has to mean on.
        p.SoundsOn.Value = json.asBool("SoundsOn", () => true);
        p.MusicOn.Value = json.asBool("MusicOn", () => true);
        p.SessionNumber.Value = json.asInt("SessionNumber", () => p.SessionNumber.Value);
        p.PurchasesMade.Value = json.asInt("PurchasesMade", () => 0);
        p.AdsInLifetime = json.asInt("AdsInLifetime", () => 0);
        p.AdsInSession = json.asInt("AdsInSession", () => 0);
        p.ReviewState.Value = json.asName("ReviewState", () => BaseData.ReviewStates.Pending);
        p.LastVersionReviewed = json.asText("LastVersionReviewed", () => p.LastVersionReviewed);
        p.HasReviewed.Value = json.asBool("HasReviewed", () => false);
        p.NotificationDecision.Value = json.asBool("NotificationDecision", () => false);
        p.DeviceName = json.asText("DeviceName", () => p.DeviceName);
        p.MinutesInGame = json.asLong("MinutesInGame", () => 0);
        p.SaveFileVersion = json.asLong("SaveFileVersion", () => 0);
        p.FBId.Value = json.asText("FBId", () => "");
        p.InUtcTime = json.asBool("InUtcTime", () => false);
    }

    /// <summary>
    /// Language is left out when it is null or empty, and then reads back as null.
    /// </summary>
    public virtual void fillJson(JSONNode json, BaseData profile) => json
        .Add("PlayerId", profile.playerId)
        .Add("OriginatorId", profile.originatorId)
        .AddIf(!string.IsNullOrEmpty(profile.Language), "Language", profile.Language)
        .Add("LastSaved", profile.LastSaved)
        .Add("LastSavedBy", profile.LastSavedBy)
        .Add("LastSessionStart", profile.LastSessionStart.Value)
        .Add("InstallTime", profile.InstallTime)
        .Add("SumOfPreviousSessionTimes", profile.SumOfPreviousSessionTimes.Value)
        .Add("DaysRetained", profile.DaysRetained.Value)
        .Add("AdsWatched", AdHistoryToJSON(profile.AdsWatched))
        .AddIf(!profile.SoundsOn.Value, "SoundsOn", false)
        .AddIf(!profile.MusicOn.Value, "MusicOn", false)
        .Add("SessionNumber", profile.SessionNumber.Value)
        .Add("PurchasesMade", profile.PurchasesMade.Value)
        .Add("AdsInLifetime", profile.AdsInLifetime)
        .Add("AdsInSession", profile.AdsInSession)
        .Add("ReviewState", profile.ReviewState.Value.ToString())
        .Add("LastVersionReviewed", profile.LastVersionReviewed)
        .Add("HasReviewed", profile.HasReviewed.Value)
        .Add("NotificationDecision", profile.NotificationDecision.Value)
        .Add("DeviceName", profile.DeviceName)
        .Add("MinutesInGame", profile.MinutesInGame)
        .Add("FBId", profile.FBId.Value)
        .Add("InUtcTime", profile.InUtcTime);

    /// <summary>
    /// Keeps the ads of the last 24 hours, one exactly at the cut-off included. It filters the
    /// output only and leaves AdsWatched itself untouched.
    /// </summary>
    JSONNode AdHistoryToJSON(IEnumerable<AdHistory> ads)
    {
        var oldest = AdHistory.OldestThatCounts(timeService);
        return JSONNode.Array(ads.Where(ad => ad.time >= oldest).Select(ad => ad.ToJSON()));
    }
}
