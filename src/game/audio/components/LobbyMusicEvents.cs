namespace Ketra.Game.Audio;

/// <summary>Opens the lobby with the main theme once in a run, and with the menu music after that.</summary>
public sealed class LobbyMusicEvents : Component
{
    static readonly AppLocal<bool> _mainThemePlayed = new();

    [Inject] readonly AudioService _audioService = null!;

    protected override void OnStart()
    {
        var music = _mainThemePlayed.Value ? EVENTS.MUSIC_MENU : EVENTS.MUSIC_MAIN_THEME;
        _audioService.Trigger(music, MusicListener.Instance);
        _mainThemePlayed.Value = true;
    }
}
