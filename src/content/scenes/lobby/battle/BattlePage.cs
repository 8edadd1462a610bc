/*
 * Builds the lobby's home page: the hero's stage in the middle, the chests on one side and the
 * launch column on the other. Turned upright, the same parts are anchored along the bottom below
 * the hero. Pressing Play starts the game through WorldMapPlayerUIData and shows the curtain,
 * whose closing animation lasts as long as that class's StartDelay.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The home page: the player's hero between the chests and the Play button.</summary>
static class BattlePage
{
    /// <summary>
    /// The launch column is 48 narrower, 328, and with its margin of 24 it fills the 352 that the
    /// stage leaves free on each side.
    /// </summary>
    const float SideWidth = 376;

    /// <summary>
    /// Upright, the stage keeps 496 free at the bottom, with the launch column 320 up and the
    /// chests at 16.
    /// </summary>
    public static SceneObject Build(WorldMapPlayerUIData play, PlayerUIData status, SceneObject quit) =>
        Stack(
            Column(ReminderRequest.Build(), HeroStage.Build(status).Grows().AtMost(float.PositiveInfinity, 616))
                .Spaced(0).Justified(Align.Center).Adapting((stage, upright) =>
                    stage.Stretched(upright ? new Edges(Bottom: 496) : new Edges(SideWidth - 24, 0, SideWidth - 24, 0))),
            ChestSlots.Build().Adapting((chests, upright) => chests.Anchored(upright ? Anchor.Bottom : Anchor.Left, 16)),
            Launch(play).Adapting((launch, upright) =>
                launch.Anchored(upright ? Anchor.Bottom : Anchor.Right, upright ? new Edges(Bottom: 320) : 24)),
            EscapeKey(quit.Show)
        ).Named("Battle").AtMost(1600);

    /// <summary>
    /// The curtain is made first because the Play button's click shows it. It starts inactive, so
    /// its animation waits until then. The tutorial's badge goes away once PlayerHasPlayedGames is
    /// true.
    /// </summary>
    static SceneObject Launch(WorldMapPlayerUIData play) =>
        Column(
            Curtain().As(out var curtain),
            Column(
                Stack(Logo.Build().Floating().Scaled(0.5f)).Tall(240),
                Label("battle.pitch", Theme.Body.Outlined.Wrapped)
            ).Named("Pitch").Having(new ActiveOnLandscape()),
            Button("main.play", Theme.Primary, play.StartGame, Icons.Play, textSize: 48).Tall(112).OnKey(Key.Enter)
                .Also(curtain.Show).Sounding(EVENTS.MENU_BUTTON_START).Having(new Pulse { Amount = 0.03f }),
            Button("battle.tutorial", Theme.Secondary, null, Icons.Help, textSize: 20).Opens(Menu.TutorialScreen)
                .Aligned(Align.Center).Having(Badge().HiddenWhen(play, nameof(play.PlayerHasPlayedGames)))
        ).Named("Launch").Wide(SideWidth - 48).Spaced(16);

    /// <summary>Closes over the lobby while the match is on its way, so that nothing else can be pressed.</summary>
    static SceneObject Curtain() =>
        Obj("Curtain", Layer("Curtain", Theme.ToastOrder + 1,
            Background().Having(new UiOpacity().As(out var shade)),
            Column(
                Stack(Sunburst(Theme.Violet.WithAlpha(0.45f), 560), Icon(Icons.Bomb, 176).As(out var bomb)),
                Label("battle.starting", Theme.Title)
            ).Spaced(32).AligningChildren(Align.Center).Margin(new Edges(Bottom: 100)).Having(new Entrance { Delay = 0.25f }),
            new Animator(Motion.Once("Close", WorldMapPlayerUIData.StartDelay)
                .Drive(alpha => shade.Alpha = 0.1f + 0.9f * alpha, Ease.Out.Between(0, 0.5f))
                .Scale(bomb, 1.2f, Ease.Pulse.Repeated(4))))).Inactive();
}
