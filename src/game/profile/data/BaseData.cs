using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>The bookkeeping half of the profile: identity, sessions and ads. Times are UTC ticks.</summary>
public class BaseData(long nowUtcTicks) : ILanguageChoice
{
    /// <summary>How far the request for a store review has come; saved by name.</summary>
    public enum ReviewStates { Pending, Reviewed, NeedsImprovement }

    /// <summary>Becomes the backend's account id at the login.</summary>
    public string playerId { get; set; } = Application.Current.Random.NextGuid().ToString();

    /// <summary>Stays with the profile for life, and so tells its copies from a profile that was made anew.</summary>
    public string originatorId { get; set; } = Application.Current.Random.NextGuid().ToString();

    public long dataVersion { get; set; }
    public string? Language { get; set; }
    public long LastSaved { get; set; }
    public string LastSavedBy { get; set; } = "";
    public ReactiveProperty<long> LastSessionStart { get; } = new(nowUtcTicks);
    public long InstallTime { get; set; } = nowUtcTicks;
    public ReactiveProperty<long> SumOfPreviousSessionTimes { get; } = new();

    /// <summary>Whole days from the install to the start of this session; -1 before the first.</summary>
    public ReactiveProperty<int> DaysRetained { get; } = new(-1);

    public ReactiveCollection<AdHistory> AdsWatched { get; } = [];
    public ReactiveProperty<bool> SoundsOn { get; } = new(true);
    public ReactiveProperty<bool> MusicOn { get; } = new(true);

    /// <summary>0 in the first session, and -1 before it.</summary>
    public ReactiveProperty<int> SessionNumber { get; } = new(-1);

    public ReactiveProperty<int> PurchasesMade { get; } = new();
    public int AdsInSession { get; set; }
    public int AdsInLifetime { get; set; }
    public ReactiveProperty<ReviewStates> ReviewState { get; } = new();
    public string LastVersionReviewed { get; set; } = "0";
    public ReactiveProperty<bool> HasReviewed { get; } = new();
    public string DeviceName { get; set; } = Application.Current.Device.Model;
    public ReactiveProperty<bool> CloudSyncConflict { get; } = new();
    public long MinutesInGame { get; set; }
    public long OriginatorLastSaveCloud { get; set; }
    public long SaveFileVersion { get; set; }
    public ReactiveProperty<bool> NotificationDecision { get; } = new();
    public ReactiveProperty<string> FBId { get; } = new("");
    public bool InUtcTime { get; set; }
}
