using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Game.Profile;

/// <summary>Declares the services that last for the whole run, in the order in which they are made.</summary>
public sealed class ProjectContext : Installer
{
    /// <summary>The id of the object whose end is the end of every service.</summary>
    public const string RootId = "Root";

    public override void InstallBindings()
    {
        App.Screen.TargetFrameRate = GameSettings.TargetFrameRate;

        Container.BindInstance(Object).WithId(RootId);
        bindEncryptor();
        bindSingle<ConfigLoader>();
        bindSingle<StringCache>();
        bindSingle<LocalizationService>();
        bindSingle<PlayFabClient>();
        Container.Bind<PlayFabSaveLoad>().AlsoAs<SaveLoad>().Eager();
        bindSingle<LocalTimeService>();
        bindSingle<PlayerDataLoader>();
        Container.BindFromFactory<GameSettings, GameSettingsFactory>();
        Container.BindFromFactory<PlayerData, PlayerDataFactory>().AlsoAs<BaseData>().AlsoAs<ILanguageChoice>();
        bindSingle<ConnectivityService>();
        bindSingle<SessionService>();
        bindSingle<AudioService>();
        bindSingle<WwiseGlobalControls>();
        bindSingle<PlayerXpRunner>();
        bindSingle<AnalyticsService>();
        bindSingle<GlobalAnalyticsParameters>();
        bindSingle<GameAnalytics>();
        bindSingle<AutoSaver>();
        bindSingle<AppsFlyerRunner>();
        bindSingle<Economies>();
        bindSingle<BombProvider>();
        bindSingle<EmoteProvider>();
        bindSingle<EmblemProvider>();
        bindSingle<AvatarProvider>();
        bindSingle<EconomyStateLoader>();
        bindSingle<ServerTimeService>();
        bindSingle<NotificationService>();
        bindSingle<GameNotifications>();
        bindSingle<AdService>();
        bindSingle<FrequencyCaps>();
        bindSingle<AvrelAdProvider>();
        bindSingle<FacebookProvider>();
        bindSingle<PlayfabAutoSaver>();
        bindSingle<PlayerGoalEvents>();
        bindSingle<RewardService>();
        bindSingle<UnseenIncomesRunner>();

        BindStandIns();
    }

    // Our own versions of services that would be hosted elsewhere; each is made when first needed.
    void BindStandIns()
    {
        Container.Bind<RemoteConfig>();
        Container.Bind<SelfLoadingNetwork>();
        Container.Bind<PromoScreen>();
        Container.Bind<EventFile>();
        Container.Bind<AnalyticsRecorder>();
        Container.Bind<AttributionRecorder>();
    }

    void bindEncryptor() => bindSingle<EncryptorImpl>();

    void bindSingle<T>() where T : class => Container.BindSingle<T>();
}

/// <summary>Reads the profile of this run from the disk.</summary>
public sealed class PlayerDataFactory(SaveLoad saveLoad) : IFactory<PlayerData>
{
    public PlayerData Create() => (PlayerData)saveLoad.Load();
}
