/*
 * Builds the settings popup together with the credits and debug popups that its buttons open.
 * Preferences binds each control both ways: the control calls an update method, and a value from
 * the same component is shown back in it. Links opens the other popups and the feedback pages. Two
 * small components supply words: RegionNames for the region list and JoystickMode for the
 * joystick's label.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;
using Ketra.Rooms;

namespace Ketra.Content;

/// <summary>The player's name and preferences, and the ways to the makers and out of the game.</summary>
static class SettingsPopup
{
    /// <summary>
    /// Credits and debug are built first, as siblings of the settings popup, because Links needs
    /// them to exist. The quit popup belongs to the caller and is only opened from here.
    /// </summary>
    public static SceneObject Build(SceneObject quit) =>
        Obj("Settings",
            CreditsPopup.Build().As(out var credits),
            DebugPanel.Build().As(out var debug),
            MenuPopup(Menu.SettingsPopup, "settings.title", 960, _ =>
            [
                Row(Preferences().Grows(), Links(credits, debug, quit))
                    .Spaced(24).AligningChildren(Align.Stretch).ColumnWhenUpright(),
                Label(Theme.Caption).Named("Version").Having(new VersionText()),
            ]));

    /// <summary>
    /// The name editor is created inside the name field's arguments and also serves the music and
    /// sound sliders, so the name row must stay ahead of them. IsRefused swaps the rule for the
    /// refusal, so only one of them shows. The row's height of 112 replaces the 72 set by Setting,
    /// to make room for that text.
    /// </summary>
    static SceneObject Preferences() =>
        Column(With<PlayerSettingsManager>(out var settings),
            Setting(Icons.Heroes, "settings.name",
                Column(
                    Field(With<PlayerNameEditor>(out var editor).EndEditingName, editor.UpdateName,
                        "settings.name_hint", DisplayNames.Longest).Named("NameField").Having(editor, new PlayerAliasInput()),
                    Label(Theme.Caption.Left.Wrapped).Named("NameRule").Shows(editor, nameof(editor.Rule))
                        .HiddenWhen(editor, nameof(editor.IsRefused)),
                    Label(Theme.Caption.Left.Wrapped.In(Theme.Coral)).Named("NameRefusal")
                        .Shows(editor, nameof(editor.Refusal)).VisibleWhen(editor, nameof(editor.IsRefused))
                ).Spaced(4).Grows()).Tall(112),
            Setting(Icons.Music, "settings.music",
                Slider(editor.UpdateMusicVolume).Named("Music").Shows(editor, nameof(editor.MusicVolume)).Grows()),
            Setting(Icons.Sound, "settings.sound",
                Slider(editor.UpdateSoundVolume).Named("Sound").Shows(editor, nameof(editor.SoundVolume)).Grows()),
            Setting(Icons.Joystick, "settings.joystick",
                Label(Theme.Body.Right.In(Theme.Muted)).Grows().Having(With<JoystickMode>(out var mode))
                    .ShowsKey(mode, nameof(mode.Key)),
                Toggle(settings.UpdateFixedJoystick).Named("Joystick").Shows(settings, nameof(settings.FixedJoystick))),
            Setting(Icons.Globe, "settings.region",
                Dropdown(null).Named("Region").Having(new RegionNames(), new RegionOptions()).Grows()));

    /// <summary>
    /// Labels share a width of 96, so the controls of all rows start at the same place.
    /// </summary>
    static SceneObject Setting(Sprite icon, string key, params IEnumerable<Node?> controls) =>
        Tile(Icon(icon, 40), Label(key, Theme.Body.Left).Wide(96)).Having(controls).Tall(72);

    /// <summary>
    /// Buttons that open a popup have no action of their own, since Opens supplies it; credits also
    /// fires a player goal event. The debug button carries ActiveOnDebugMode, and as both buttons
    /// in that row grow, quit takes the whole width when debug is absent.
    /// </summary>
    static SceneObject Links(SceneObject credits, SceneObject debug, SceneObject quit) =>
        Column(With<SendFeedback>(out var feedback),
            Button("settings.credits", Theme.Secondary, null, Icons.Star).Opens(credits)
                .Having(new UiPlayerGoalEvent { EventType = PlayerGoalUiEventType.CreditsButtonPressed }.As(out var goal))
                .Also(goal.Trigger),
            Button("settings.feedback", Theme.Secondary, feedback.SendEmail, Icons.Mail),
            Well(
                Label("settings.social", Theme.Caption),
                Row(
                    Social("settings.chat", Icons.Chat, feedback.OpenDiscordPage),
                    Social("settings.photos", Icons.Eye, feedback.OpenInstagramPage),
                    Social("settings.news", Icons.People, feedback.OpenFacebookPage))
            ).Justified(Align.Center).Grows(),
            Row(
                Button("debug.title", Theme.Positive, null).Opens(debug).Having(new ActiveOnDebugMode()).Grows(),
                Button("quit.leave", Theme.Danger, null, Icons.Power).Named("Quit").Opens(quit).Grows())
        ).Spaced(12).AtLeast(296);

    /// <summary>
    /// The key serves both as the label's text key and as the object's name.
    /// </summary>
    static SceneObject Social(string key, Sprite icon, Action open) =>
        CardButton(Tones.Sky, open, Icon(icon, 44).Aligned(Align.Center), Label(key, Theme.OnButton(Tones.Sky, 16)))
            .Named(key).Tall(96).Grows();

    /// <summary>
    /// Must sit on the same object as the region dropdown, which it requires on waking.
    /// </summary>
    sealed class RegionNames : Component
    {
        [Inject] readonly LocalizationService localization = null!;

        /// <summary>
        /// The list keeps its codes and only their wording changes: a code "x" is shown as the text
        /// of settings.region.x. The text is looked up at each call, not stored.
        /// </summary>
        protected override void OnWake() =>
            Require<UiDropdown>().Wording = code => localization.Text("settings.region." + code);
    }

    sealed class JoystickMode : Component
    {
        [Inject] readonly PlayerData player = null!;

        /// <summary>
        /// Follows the player's saved choice and yields a key, not words, leaving translation to
        /// the label.
        /// </summary>
        public IObservable<string> Key =>
            player.FixedJoystick.Select(isFixed => isFixed ? "settings.joystick.fixed" : "settings.joystick.moving");
    }
}
