/*
 * Registers the lobby scene, whose button or Enter key loads the arena. The Lobby object holds the
 * services and components, and the Screen layer binds to two of them, so it has to come second in
 * the list. Opening the lobby also clears the reconnect flag, through an installer used only for
 * that effect.
 */
using Ketra.Game.Audio;
using Ketra.Game.Match;
using Ketra.Game.Profile;

namespace Ketra.Content;

/// <summary>The lobby at its barest: the player's name and the way into a match.</summary>
static class MainScene
{
    const string MatchScene = "ArenaBase";

    /// <summary>
    /// The arena is looked up inside the factory, when the scene is built, so it may be registered
    /// after this one.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.AddScene(SceneNames.Main, () => Build(catalog.HasScene(MatchScene)));

    static SceneObject[] Build(bool canPlay) =>
    [
        Obj("Lobby",
            new InlineInstaller(container => container.BindSingle<ReloadOnPlayfabError>()),
            new InlineInstaller(_ => AutoJoinGame.reconnect = false),
            new LobbyMusicEvents(),
            With<PlayerName>(out var player),
            new LoadScene { SceneName = MatchScene }.As(out var match)),
        Layer("Screen", Theme.ScreenOrder,
            Background(),
            Column(
                Logo.Build(),
                Pill(Icon(Icons.Heroes), Label(Theme.Heading).Shows(player, nameof(player.Alias))),
                Button("main.play", Theme.Primary, match.DoLoad, Icons.Play, textSize: 40).Sized(320, 88).OnKey(Key.Enter)
                    .Set<UiButton>(button => button.Interactable = canPlay)
            ).Spaced(16).AligningChildren(Align.Center)),
    ];

    sealed class PlayerName : Component
    {
        [Inject] readonly PlayerData player = null!;

        public IObservable<string> Alias => player.PlayerAlias;
    }
}
