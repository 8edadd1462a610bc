/*
 * Registers the project context and the startup scene, and makes that scene the first to run. Its
 * InitializationManager reports through the progress bar and the dialog built beside it.
 */
using Ketra.Game.Audio;
using Ketra.Game.Profile;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>The first scene: the logo and a progress bar, while the game logs in.</summary>
static class StartupScene
{
    public static void Register(Catalog catalog)
    {
        catalog.ApplicationTemplate = new Template("ProjectContext", () => Obj("ProjectContext", new ProjectContext()));
        catalog.AddScene(SceneNames.Initialize, Build);
        catalog.FirstScene = SceneNames.Initialize;
    }

    /// <summary>
    /// The elements are evaluated from top to bottom, so the bar and the dialog must come before
    /// the Startup object that takes them.
    /// </summary>
    static SceneObject[] Build() =>
    [
        Layer("Loading", Theme.ScreenOrder,
            new QuitOnEscapeOrBack(),
            Background(),
            Column(
                Logo.Build(),
                Label("startup.tagline", Theme.Heading),
                Bar(Theme.Positive).As(out var bar).Sized(480, 28).Margin(new Edges(0, 24, 0, 0)),
                Label("startup.loading", Theme.Caption)
            ).AligningChildren(Align.Center)),
        Dialog(out var dialog),
        Obj("Startup",
            new InitialContext(),
            new DeviceSettings { DoNotSleep = true },
            new InitializationManager { ProgressSlider = bar.Require<UiBar>(), Dialog = dialog }),
        Obj("Music", new MusicListener(), new SoundOnShow(EVENTS.MUSIC_SPLASH)),
        Obj("Sound", new WwiseInitializer()),
    ];
}
