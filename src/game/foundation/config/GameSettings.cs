/*
 * Holds the game's tunable values with their built-in defaults, and fills them from a settings
 * document. Constructing a record already reads the server address from Application.Current, so
 * that must exist first. JSONToSettings then takes its values from the document through the typed
 * JSON readers, which fall back to the same field of a defaults record. Number arrays pass through
 * Counts or Days, which share the range check in Rounded.
 */
using Ketra.Rooms;

namespace Ketra.Game.Foundation;

/// <summary>
/// The tunable values that the whole game shares; read them when needed, as start-up rewrites them in place.
/// </summary>
public sealed class GameSettings
{
    public const long SAVE_FILE_VERSION = 1;
    public const int TargetFrameRate = 60;
    public const string ProductName = "Ketra";
    public const string BundleId = "game.ketra";

    public bool DebugBuild;
    /// <summary>
    /// JSONToSettings leaves this field alone, so a document cannot change it and a rewrite in
    /// place keeps its value.
    /// </summary>
    public bool PlayOffline;
    public List<string> Segments = [];

    // By end position, the winner first.
    public int[] TrophiesFromGame = [15, 12, 9, 7, 5, 3, 2, 1, 0, -1, -2, -3, -4, -5, -6, -7];
    public int[] XpFromGame = [20, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 5, 5, 5, 5];

    public int[] LocalNotificationDays = [1, 2, 4, 7, 14, 21, 28, 60, 90, 120, 365];
    public string MinimumSupportedVersionIos = "0.1";
    public string MinimumSupportedVersionAndroid = "0.1";
    public int DisplayedLeaderboardEntries = 20;

    // In seconds, except for the ping overhead, which is in milliseconds.
    public float ArenaShrinkingDuration = 120;
    public int AutoStartTime = Limits.AutoStartTime;
    public float StartingDelay = 3;
    public float AllowedMasterIdleTime = 2;
    public float PingAveragingPeriod = 4;
    public int PingOverheadBeforeMasterSwitch = 10;
    public float MasterSwitchCooldown = 4;

    public string TimeServiceUrl = ServerAddress + "/time";
    public int ChestSpeedUpMinutes = 30;
    public int GoldFromKill = 5;
    public int NumberOfGoals = 3;
    public bool UseLegacyBots = true;
    public string IosUpdateUrl = "itms-apps://store.ketra.example/app/ketra";
    /// <summary>
    /// A last resort: GameSettingsFactory.Defaults overwrites it with the address from the shipped
    /// document when that can be read.
    /// </summary>
    public string AndroidUpdateUrl = "market://details?id=" + BundleId;

    public string MinimumSupportedVersion => MinimumSupportedVersionAndroid;

    public string PlayFabTitleId => "KTRA";

    public string PlayFabUrl => ServerAddress + "/Client/";

    public string AppsFlyerAppId => BundleId;

    public string RewardedVideoPlacementId => "ketra-rewarded";

    static string ServerAddress => Application.Current.Host.ServerUrl;

    /// <summary>
    /// Fills a fresh record, so the defaults stay as they were. Arrays and lists that the document
    /// lacks are shared with the defaults, not copied, so a changed element shows in both.
    /// </summary>
    public static GameSettings JSONToSettings(JSONNode json, GameSettings defaults) =>
        JSONToSettings(new(), json, defaults);

    /// <summary>Writes every key into <paramref name="settings"/>: from the document, or else from the defaults.</summary>
    public static GameSettings JSONToSettings(GameSettings settings, JSONNode json, GameSettings defaults)
    {
        // Both may be one record, as when customizedSettings passes the same one twice. Each
        // fallback reads its field before that field is assigned, so a missing key then writes the
        // old value back. With separate defaults it resets the field to the default.
        var (s, d) = (settings, defaults);
        // A value of the wrong kind is not converted: the text "true" is no BOOL, so it is logged
        // and the default stands.
        s.DebugBuild = json.asBool(nameof(DebugBuild), () => d.DebugBuild);
        // The member names are the segments, and their values are ignored: {"vip":1,"new":0} gives
        // vip and new. An array has no Keys, so it throws inside the reader and yields the
        // default.
        s.Segments = json.asCustom(nameof(Segments), segments => [.. segments.Keys], () => d.Segments);
        s.MinimumSupportedVersionIos = json.asText(nameof(MinimumSupportedVersionIos), () => d.MinimumSupportedVersionIos);
        s.MinimumSupportedVersionAndroid =
            json.asText(nameof(MinimumSupportedVersionAndroid), () => d.MinimumSupportedVersionAndroid);
        s.IosUpdateUrl = json.asText(nameof(IosUpdateUrl), () => d.IosUpdateUrl);
        s.AndroidUpdateUrl = json.asText(nameof(AndroidUpdateUrl), () => d.AndroidUpdateUrl);
        s.TrophiesFromGame = json.asCustom(nameof(TrophiesFromGame), Counts, () => d.TrophiesFromGame);
        s.XpFromGame = json.asCustom(nameof(XpFromGame), Counts, () => d.XpFromGame);
        s.LocalNotificationDays = json.asCustom(nameof(LocalNotificationDays), Days, () => d.LocalNotificationDays);
        s.DisplayedLeaderboardEntries =
            json.asInt(nameof(DisplayedLeaderboardEntries), () => d.DisplayedLeaderboardEntries);
        s.ArenaShrinkingDuration = json.asFloat(nameof(ArenaShrinkingDuration), () => d.ArenaShrinkingDuration);
        // A fraction is dropped here, so 10.9 gives 10, whereas the arrays round to the nearest
        // whole number.
        s.AutoStartTime = json.asInt(nameof(AutoStartTime), () => d.AutoStartTime);
        s.StartingDelay = json.asFloat(nameof(StartingDelay), () => d.StartingDelay);
        s.AllowedMasterIdleTime = json.asFloat(nameof(AllowedMasterIdleTime), () => d.AllowedMasterIdleTime);
        s.PingAveragingPeriod = json.asFloat(nameof(PingAveragingPeriod), () => d.PingAveragingPeriod);
        s.PingOverheadBeforeMasterSwitch =
            json.asInt(nameof(PingOverheadBeforeMasterSwitch), () => d.PingOverheadBeforeMasterSwitch);
        s.MasterSwitchCooldown = json.asFloat(nameof(MasterSwitchCooldown), () => d.MasterSwitchCooldown);
        s.TimeServiceUrl = json.asText(nameof(TimeServiceUrl), () => d.TimeServiceUrl);
        s.ChestSpeedUpMinutes = json.asInt(nameof(ChestSpeedUpMinutes), () => d.ChestSpeedUpMinutes);
        s.GoldFromKill = json.asInt(nameof(GoldFromKill), () => d.GoldFromKill);
        s.NumberOfGoals = json.asInt(nameof(NumberOfGoals), () => d.NumberOfGoals);
        s.UseLegacyBots = json.asBool(nameof(UseLegacyBots), () => d.UseLegacyBots);
        return settings;
    }

    /// <summary>
    /// The bound holds on both sides of zero, so negative trophy counts pass. Halves go to the even
    /// neighbour: [4.5, 5.5] becomes 4 and 6. An element that is not a number reads as 0 through
    /// Float and does not fail the array.
    /// </summary>
    static int[] Counts(JSONNode numbers) => Rounded(numbers, int.MaxValue);

    // As many days as a delay can span.
    static int[] Days(JSONNode numbers) => Rounded(numbers, TimeSpan.MaxValue.Days);

    // A number beyond the bound, an infinite one among them (1e39 overflows a float), fails the whole array, which the
    // reader then logs and replaces with the default, as it does an array of the wrong kind.
    static int[] Rounded(JSONNode numbers, int bound) => [.. numbers.Items.Select(number =>
        Math.Round(number.Float, MidpointRounding.ToEven) is var whole && Math.Abs(whole) <= bound
            ? (int)whole
            : throw new InvalidDataException($"{number} is not a whole number from -{bound} to {bound}"))];
}
