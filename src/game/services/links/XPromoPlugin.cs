/*
 * Sends the player to the apps and pages listed in the cross-promotion table. OpenAppOnDevice is
 * the full route: it tries the installed app, then falls back to OpenAppPage, which opens the
 * row's web address or, if that is empty, the attributed store link. Launches, store links and
 * OpenURL publish an action through Record before they act, while QsOpenUrl only logs and opens.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>Opens our other games and our community pages: in their app, else on the web, else in the store.</summary>
public static class XPromoPlugin
{
    public const string APP_KETRA = "KE";
    public const string APP_DISCORD = "DC", APP_INSTAGRAM = "IN", APP_FACEBOOK = "FB", APP_TWITTER = "TW";
    public const string APP_GAME_A = "GA", APP_GAME_B = "GB", APP_GAME_C = "GC", APP_GAME_D = "GD", APP_GAME_E = "GE";

    const string Table = "cross_promotion", MakerPrefix = "com.quillstone";

    static readonly AppLocal<OrderedDictionary<string, XPromoConfig>> data =
        new(_ => TSVParser.parser.parseResource(Table, ReadEntries));

    static readonly AppLocal<ReactiveProperty<XPromoAction>> actions =
        new(_ => ReactiveProperty<XPromoAction>.WithoutValue());

    public static IReadOnlyDictionary<string, XPromoConfig> Data => data.Value;

    /// <summary>The last action taken; silent before the first.</summary>
    public static ReactiveProperty<XPromoAction> XPromoActions => actions.Value;

    static Log Log => Application.Current.Log;
    /// <summary>
    /// Null when no package manager is bound; the launch intent is then null too, and every app
    /// counts as not installed.
    /// </summary>
    static IPackageManager? Packages => Application.Current.Platform.TryResolve<IPackageManager>();

    public static bool isQuillstoneApp(XPromoConfig cfg) => cfg.PackageId.StartsWith(MakerPrefix, StringComparison.Ordinal);

    public static bool CheckForExternalApp(XPromoConfig cfg) => GetLaunchIntentForPackage(cfg.PackageId) is not null;

    /// <summary>
    /// An exception from the platform is logged and turned into null, so callers treat a failed
    /// lookup like a missing app.
    /// </summary>
    public static AppIntent? GetLaunchIntentForPackage(string androidPackage)
    {
        try
        {
            var intent = Packages?.GetLaunchIntent(androidPackage);
            Log.Info($"XPromoPlugin.GetLaunchIntentForPackage {androidPackage} : {intent is not null}");
            return intent;
        }
        catch (Exception failure)
        {
            Log.Warning("Exception hoover in XPromoPlugin " + failure.Message);
            return null;
        }
    }

    /// <summary>The ids of our own games on this device, each followed by an underscore.</summary>
    public static string installedApps() => InstalledAmong(Data.Values.Where(isQuillstoneApp));

    /// <summary>The same for every entry, ours or not.</summary>
    public static string InstalledApps() => InstalledAmong(Data.Values);

    public static void OpenAppOnDevice(XPromoConfig cfg)
    {
        Log.Info("XPromoPlugin.OpenAppOnDevice " + cfg.ID);
        // TryLaunch runs only for an app that was found, so no launch action is recorded for a
        // missing one. If the launch fails, control still reaches the page below.
        if (!CheckForExternalApp(cfg))
            Log.Info(cfg.UrlSchema + "was not found on this device, trying to take the user to the store...");
        else if (TryLaunch(cfg))
            return;
        OpenAppPage(cfg);
    }

    public static void OpenAppPage(XPromoConfig cfg)
    {
        Log.Info("XPromoPlugin.OpenAppPage " + cfg.ID);
        // FromRow turns a missing cell into an empty string, so this test also covers short rows.
        if (cfg.WebUrl == "")
            OpenAttributedAppStore(cfg);
        else
            QsOpenUrl(cfg.WebUrl);
    }

    public static void OpenAttributedAppStore(XPromoConfig cfg)
    {
        Record("OpenAppInStoreAttributed", cfg.ID);
        QsOpenUrl(AttributedStoreUrl(cfg));
    }

    /// <summary>
    /// Nothing is put between the two, so the table's address must end exactly where the bundle id
    /// belongs.
    /// </summary>
    public static string AttributedStoreUrl(XPromoConfig cfg) => cfg.AppsFlyerUrl + GameSettings.BundleId;

    public static string InternalStoreUrl(XPromoConfig cfg) => "market://details?id=" + cfg.PackageId;

    public static void OpenURL(string url)
    {
        Record("OpenURL", url);
        QsOpenUrl(url);
    }

    public static void QsOpenUrl(string url)
    {
        // Building this list looks up the package of every entry in the table on each call.
        Log.Info("XPromoPlugin.QsOpenUrl apps " + InstalledApps());
        Log.Info("XPromoPlugin.QsOpenUrl url " + url);
        Links.Open(url);
    }

    static bool TryLaunch(XPromoConfig cfg)
    {
        // Published before the attempt, so it stands even if the launch fails, and a store action
        // may follow it.
        Record("OpenAppOnDevice", cfg.ID);
        try
        {
            if (GetLaunchIntentForPackage(cfg.PackageId) is { } intent)
            {
                // The intent came from Packages, which is therefore not null here. A launch
                // address that is no absolute URI makes the constructor throw, and the catch below
                // turns that into false.
                Packages!.Start(cfg.LaunchUrl == "" ? intent : intent with { DeepLink = new Uri(cfg.LaunchUrl) });
                return true;
            }
            Log.Info($"Did not find {cfg.PackageId} on device, taking the user to the store page");
        }
        catch (Exception failure)
        {
            Log.Warning("Exception hoover in XPromoPlugin.OpenAppOnDevice" + failure.Message);
        }
        return false;
    }

    /// <summary>
    /// Records compare by value, so a plain assignment could pass over the same action taken twice;
    /// forcing the notification reports both.
    /// </summary>
    static void Record(string actionType, string target) => XPromoActions.SetValueAndForceNotify(new(actionType, target));

    /// <summary>
    /// Keeps the order of the entries: with only GA and GB installed the result is "GA_GB_", and
    /// with none it is empty.
    /// </summary>
    static string InstalledAmong(IEnumerable<XPromoConfig> entries) =>
        string.Concat(entries.Where(CheckForExternalApp).Select(cfg => cfg.ID + "_"));

    static OrderedDictionary<string, XPromoConfig> ReadEntries(List<string[]> rows)
    {
        // The first row is not read as an entry. Two rows with the same id make the constructor
        // throw.
        var entries = new OrderedDictionary<string, XPromoConfig>(
            rows.Skip(1).Select(XPromoConfig.FromRow).Select(cfg => KeyValuePair.Create(cfg.ID, cfg)));
        // SendFeedback looks these three up by id without a check, so a table lacking one fails
        // here on loading and not at the press of a button.
        return entries.ContainsKey(APP_DISCORD) && entries.ContainsKey(APP_INSTAGRAM) && entries.ContainsKey(APP_FACEBOOK)
            ? entries
            : throw new InvalidDataException($"The table {Table} lacks a community page.");
    }
}
