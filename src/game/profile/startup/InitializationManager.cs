/*
 * Takes the game from its first scene to the lobby. OnStart waits for the device's services and
 * calls TryLoad, which runs Configure, LogIn and OpenLobby strictly in turn. An error in any of
 * them skips the rest and reaches Fail, which picks a dialog; the connection dialogs lead back to
 * TryLoad, and so to the first step. Meanwhile OnUpdate moves the progress bar, using hasBegun and
 * loading to tell how far things are.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Services;

namespace Ketra.Game.Profile;

/// <summary>Runs start-up: remote configuration, login, the profile's merge, and then the lobby.</summary>
public sealed class InitializationManager : Component
{
    public const string FB_CUSTOM_ID_FILE = "/custominfo.txt";

    // The share of what is left that the bar gains in every frame.
    const float Creep = 0.005f;

    static readonly TimeSpan ConfigTimeout = TimeSpan.FromSeconds(10), ConfigExpiry = TimeSpan.FromMinutes(12);
    static readonly AppLocal<bool> encounteredNetworkError = new();

    [Inject] readonly PlayerData playerData = null!;
    [Inject] readonly AnalyticsRecorder analytics = null!;
    [Inject] readonly StringCache configCache = null!;
    [Inject] readonly ConfigLoader configLoader = null!;
    [Inject] readonly RemoteConfig remoteConfig = null!;
    [Inject] readonly GameSettings settings = null!;
    [Inject] readonly LocalizationService loc = null!;
    [Inject] readonly PlayerDataInitializer playerDataInitializer = null!;
    [Inject] readonly PlayFabClient playFabClient = null!;
    [Inject] readonly Encryptor encryptor = null!;

    /// <summary>
    /// Null until OpenLobby has asked for the scene, which OnUpdate takes as nothing to measure
    /// yet.
    /// </summary>
    SceneLoad? loading;
    bool hasBegun;
    string? lastUnanswered;

    /// <summary>Set before a restart, to make the next start-up open with the connection dialog.</summary>
    public static bool EncounteredNetworkError
    {
        get => encounteredNetworkError.Value;
        set => encounteredNetworkError.Value = value;
    }

    public required UiBar ProgressSlider { get; init; }
    public required ModalDialog Dialog { get; init; }

    public static string version() => Application.Version;

    string ServerAddress => App.Host.ServerUrl;

    /// <summary>
    /// Names the server, so that a mistyped address can be seen. Closing the dialog rather than trying again ends the
    /// game, as the window's own close button would: without the server there is nothing else to do.
    /// </summary>
    public void ShowConnectionErrorDialog() =>
        ShowDialog("CODE.ConnectionError", TryLoad, loc.Text("CODE.ConnectionError.Body", ServerAddress), Quit);

    /// <summary>
    /// Shows itself again after opening the link, so the player cannot get past it. With no
    /// separate dismiss action, closing it does the same as the button.
    /// </summary>
    public void ShowForceUpdateDialog() => ShowDialog("CODE.ForceUpdate", () =>
    {
        App.Log.Info("Update button was pressed. Sending player to " + settings.AndroidUpdateUrl);
        Links.Open(settings.AndroidUpdateUrl);
        ShowForceUpdateDialog();
    });

    /// <summary>The custom login's file; an empty object when there is none or it cannot be read.</summary>
    public JSONNode GetCustomInfo() => new CustomLoginFile(App, encryptor).Read();

    /// <summary>
    /// StartWith makes the check once at the start, and each return from a pause repeats it, so a
    /// player can leave, install the services and come back. Take(1) keeps later resumes from
    /// starting a second load.
    /// </summary>
    protected override void OnStart() => App.Pauses.Where(paused => !paused).StartWith(false)
        .Where(_ => GooglePlayServicesChecker.CheckForGooglePlayServices())
        .Take(1)
        .Subscribe(_ => TryLoad())
        .AddTo(this);

    protected override void OnUpdate()
    {
        // Before the scene load the floor is 0 and the bar merely creeps. Half a load gives 0.1 +
        // 0.9 * 0.5 = 0.55, which changes nothing while the bar already stands at 0.75 or more.
        if (hasBegun)
            upProgress(loading is null ? 0 : 0.1f + 0.9f * loading.Progress);
    }

    void TryLoad()
    {
        if (EncounteredNetworkError)
        {
            // Cleared before the dialog opens, so that its button, which calls TryLoad again, gets
            // through to the real start.
            EncounteredNetworkError = false;
            ShowConnectionErrorDialog();
            return;
        }
        hasBegun = true;
        // Defer holds back each method's body until the step before has completed. Without it all
        // three would run at once while the sequence is being built, and the login would not wait
        // for the configuration.
        Observable.Concat(Observable.Defer(Configure), Observable.Defer(LogIn), Observable.Defer(OpenLobby))
            .Subscribe(_ => { }, Fail)
            .AddTo(this);
    }

    IObservable<Unit> Configure()
    {
        upProgress(0.3f);
        App.Screen.TargetFrameRate = GameSettings.TargetFrameRate;
        analytics.SetUserId(playerData.playerId);
        remoteConfig.DeveloperMode = settings.DebugBuild;
        // A timeout or a false result completes this step empty, and the login goes ahead with the
        // settings already in hand. The time limit covers the fetch alone, not the caching that
        // follows it. Debug builds pass a zero expiry.
        return remoteConfig.Fetch(settings.DebugBuild ? TimeSpan.Zero : ConfigExpiry)
            .TakeUntil(Frames.Timer(ConfigTimeout))
            .Where(fetched => fetched)
            .SelectMany(_ => CacheConfiguration());
    }

    IObservable<Unit> CacheConfiguration()
    {
        var pairs = configLoader.parseConfigsFromRemote();
        DespiteTheDisk(configCache.Empty);
        // Stores one pair per frame, which spreads the disk work, and reloads the settings on
        // completion. With no pairs it completes at once and the settings are rebuilt from the
        // emptied cache.
        return Frames.EveryUpdate().Take(pairs.Count)
            .Do(index => DespiteTheDisk(() => configLoader.cache(pairs[(int)index])), ReloadSettings)
            .AsUnit();
    }

    void ReloadSettings() =>
        GameSettingsFactory.Customize(settings, GameSettingsFactory.Defaults(configCache), configCache);

    IObservable<Unit> LogIn()
    {
        upProgress(0.5f);
        var login = GetCustomInfo()["CustomId"] is { Kind: JSONKind.STRING } customId
            ? playFabClient.LoginWithCustomIdAndGetInfo(customId.Text)
            : playFabClient.LoginAndGetInfo();
        // PostLoginHandler sees the reply before the profile is initialised from it, and OpenLobby
        // waits until that has finished.
        return login.Do(playFabClient.PostLoginHandler)
            .SelectMany(reply => playerDataInitializer.InitPlayerDataAndClaimSession(reply.section("InfoResultPayload")))
            .AsUnit();
    }

    IObservable<Unit> OpenLobby()
    {
        upProgress(0.75f);
        // Checked only now because Configure may have changed the minimum version. Parts compare
        // as numbers, so "1.9.2" is too old for a minimum of "1.10". The exception travels through
        // the sequence to Fail.
        if (IsTooOld())
            throw new VersionMismatchException("Client version too old");
        loading = App.Scenes.LoadAsync(SceneNames.Main);
        return Observable.Empty<Unit>();
    }

    bool IsTooOld() => DottedVersion.IsLower(version(), settings.MinimumSupportedVersionAndroid);

    void Fail(Exception failure)
    {
        // Order matters: the untrusted certificate is also a network error, and the refusal with a
        // message is also a PlayFabException, so the narrower cases have to stand before the
        // general ones.
        switch (failure)
        {
            case VersionMismatchException:
                App.Log.Warning("Start-up stopped: " + failure.Message);
                ShowForceUpdateDialog();
                break;
            case PlayFabException { networkError: var reason } when reason == WebResponse.Untrusted.NetworkError:
                TellOnce($"The server at {ServerAddress} shows a certificate that this computer does not trust; its "
                    + "host needs one that this computer trusts.");
                ShowDialog(
                    "CODE.ConnectionError", TryLoad, loc.Text("CODE.ConnectionError.Untrusted", ServerAddress), Quit);
                break;
            case PlayFabException { networkError: not null }:
                TellOnce($"Cannot reach the server at {ServerAddress}; check the address, and that the server is running.");
                ShowConnectionErrorDialog();
                break;
            // The server's own words replace the usual body; if it sent none, the next case shows
            // the ordinary connection dialog.
            case PlayFabException { errorName: PlayFabClient.TOO_MANY_REQUESTS, serverMessage: not "" } refusal:
                App.Log.Warning("Start-up stopped: " + failure.Message);
                ShowDialog("CODE.ConnectionError", TryLoad, refusal.serverMessage, Quit);
                break;
            case PlayFabException:
                App.Log.Warning("Start-up stopped: " + failure.Message);
                ShowConnectionErrorDialog();
                break;
            default:
                App.Log.Exception(failure);
                ShowConnectionErrorDialog();
                break;
        }
    }

    // The terminal hears why no answer came once; the same reason at each later try goes to the log file alone.
    void TellOnce(string sentence)
    {
        if (sentence == lastUnanswered)
            App.Log.Info(sentence);
        else
            App.Log.Warning(sentence);
        lastUnanswered = sentence;
    }

    /// <summary>The cache only serves later runs, so a full disk must not stop this one.</summary>
    void DespiteTheDisk(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            App.Log.Error("Could not cache the configuration: " + failure.Message);
        }
    }

    void ShowDialog(string key, Action closed, string? body = null, Action? dismissed = null)
    {
        // Fills the bar, since no further progress is to be expected behind a dialog. The key
        // supplies title, button and, unless one is given, the body.
        upProgress(1);
        Dialog.Show(loc.Text(key + ".Title"), body ?? loc.Text(key + ".Body"), loc.Text(key + ".Button"), closed,
            dismissed ?? closed);
    }

    void Quit() => App.RequestQuit();

    /// <summary>
    /// Takes the larger of the floor and a small step towards 1, so a low floor cannot pull the bar
    /// back: at 0.5 with a floor of 0.3 it goes to 0.5025, at 0.2 with a floor of 0.5 it jumps to
    /// 0.5.
    /// </summary>
    void upProgress(float minValue) =>
        ProgressSlider.Value = Math.Max(minValue, ProgressSlider.Value + (1 - ProgressSlider.Value) * Creep);
}
