using Ketra.Game.Audio;
using Ketra.Game.Bots;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The view-model of the Play button, and of the player's standing exactly as the profile holds it.</summary>
public sealed class WorldMapPlayerUIData : Component
{
    /// <summary>Time for the fanfare and the curtain.</summary>
    public const float StartDelay = 1.1f;

    const string MatchScene = "ArenaBase";

    [Inject] readonly PlayerData player = null!;
    [Inject] readonly PlayerXpRunner xpRunner = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly AudioService audio = null!;
    [Inject] readonly ServerTimeService time = null!;
    [Inject] readonly ConnectivityService connectivity = null!;
    [Inject] readonly WorldMapUiState map = null!;

    /// <summary>Switch it off beside a <see cref="PlayerUIData"/>, which celebrates the same level.</summary>
    public bool PlaysJingle { get; init; } = true;

    public IObservable<int> Trophies => player.Trophies;
    public IReadOnlyReactiveProperty<long> UiPlayerXp => player.Experience;
    public IObservable<int> UiPlayerLevel { get; private set; } = null!;
    public IObservable<bool> UiPlayerLevelUp => UiPlayerLevel.Skip(1).Select(_ => true);
    public IObservable<bool> IsSaveOnProgress => saver.IsSaving;
    public IObservable<bool> IsNetworkConnected => time.IsSynced.And(connectivity.InternetConnectionAvailable);
    public IObservable<bool> IsBotName => player.PlayerAlias.Select(NickNameGenerator.IsBotName);
    public IObservable<bool> NotificationsOn => player.NotificationDecision;
    public IObservable<bool> PlayerHasPlayedGames => player.LifetimeMatches.Select(matches => matches > 0);

    public IObservable<bool> PopupIsOpen =>
        map.SelectedAvatar.Select(avatar => avatar is not null).Or(map.SelectedIsland.Select(island => island is not null));

    [Inject]
    public void Init()
    {
        UiPlayerLevel = UiPlayerXp.Select(xpRunner.CalculateLevel).ToReactiveProperty().AddTo(this);
        UiPlayerLevelUp.Where(_ => PlaysJingle).Subscribe(_ => audio.Trigger(EVENTS.MENU_LEVELUP_JINGLE)).AddTo(this);
    }

    public void StartGame() => Invoke(() => App.Scenes.Load(MatchScene), StartDelay);

    /// <summary>Does nothing: the tutorial is a menu, which a <see cref="MenuOpener"/> opens.</summary>
    public void ShowTutorial() { }
}
