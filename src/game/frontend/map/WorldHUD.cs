using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Makes the popups of the world map. Each subscriber gets popups of its own, and owns them.</summary>
public sealed class WorldHUD : Component
{
    const string StartingIsland = "Forest";

    [Inject] readonly WorldMapUiState uiState = null!;
    [Inject] readonly IFactory<WorldState, Template, SceneObject> factory = null!;
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly PlayerXpRunner xp = null!;

    public Template IslandPopupPrefab = null!;
    public Template IslandUnlockedPrefab = null!;

    public IObservable<bool> IslandSelected { get; private set; } = null!;
    public IObservable<SceneObject> IslandPopups { get; private set; } = null!;

    /// <summary>One for the newest island within reach at every level; the open menu decides when it shows.</summary>
    public IObservable<SceneObject> IslandUnlockedPopups { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        IslandSelected = uiState.SelectedIsland.Select(island => island is not null);
        IslandPopups = uiState.SelectedIsland.WhereNotNull().Select(island => factory.Create(island, IslandPopupPrefab));
        IslandUnlockedPopups = xp.PlayerLevel
            .Select(level => player.WorldStates.FindLast(island => island.Data.UnlockRequirement <= level))
            .WhereNotNull()
            .Where(island => island.Data.Name != StartingIsland)
            .Select(island => factory.Create(island, IslandUnlockedPrefab));
    }
}
