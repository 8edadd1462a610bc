using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Game.Audio;

/// <summary>The ambience that plays while the island of that name is selected.</summary>
public sealed record IslandAmbient(string Name, EventReference Event);

/// <summary>Plays the map's music, and an ambience that follows the selected island.</summary>
public sealed class WorldMapMusicEvents : Component
{
    static readonly AppLocal<bool> _mainThemePlayed = new();

    [Inject] readonly WorldMapUiState _uiState = null!;
    [Inject] readonly AudioService _audioService = null!;

    public required EventReference IslandSelectedSfx { get; init; }
    public required EventReference IslandUnSelectedSfx { get; init; }
    public required EventReference StartAmbientEvent { get; init; }
    public required EventReference EndAmbientEvent { get; init; }

    /// <summary>For the open sea, and for an island that has no ambience of its own.</summary>
    public required EventReference DefaultAmbient { get; init; }

    public IslandAmbient[] IslandAmbients { get; init; } = [];

    /// <summary>Switch it off for a map within the lobby, whose tune should play on from tab to tab.</summary>
    public bool PlaysMusic { get; init; } = true;

    protected override void OnStart()
    {
        if (PlaysMusic)
        {
            _audioService.Trigger(
                _mainThemePlayed.Value ? EVENTS.MUSIC_MENU : EVENTS.MUSIC_MAIN_THEME, MusicListener.Instance);
            _mainThemePlayed.Value = true;
        }
        Post(StartAmbientEvent);

        var selection = _uiState.SelectedIsland;
        selection.Select(AmbienceOf).Subscribe(Post).AddTo(this);
        selection.WhereNotNull().Subscribe(_ => Post(IslandSelectedSfx)).AddTo(this);
        selection.Skip(1).Where(island => island is null).Subscribe(_ => Post(IslandUnSelectedSfx)).AddTo(this);
    }

    protected override void OnDestroy() => Post(EndAmbientEvent);

    EventReference AmbienceOf(WorldState? island) =>
        Array.Find(IslandAmbients, ambient => ambient.Name == island?.Data.Name)?.Event ?? DefaultAmbient;

    void Post(EventReference sound) => _audioService.Trigger(sound.Id, Object);
}
