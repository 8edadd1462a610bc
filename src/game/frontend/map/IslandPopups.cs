using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The model of an opened island's popup.</summary>
public sealed class IslandMenuUi : Component
{
    [Inject] readonly WorldMapUiState uiState = null!;
    [Inject] readonly LocalizationService localization = null!;
    [Inject] readonly WorldState worldState = null!;

    /// <summary>Whether any island is selected, not only this one.</summary>
    public IObservable<bool> IslandSelected { get; private set; } = null!;

    public IObservable<string> IslandName { get; private set; } = null!;
    public IObservable<bool> IsUnlocked { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        IslandSelected = uiState.SelectedIsland.Select(island => island is not null);
        IslandName = Observable.Defer(() => Observable.Return(localization.Text("islands.name." + worldState.Data.Name)));
        IsUnlocked = worldState.IsUnlocked;
    }

    public void DeselectIsland() => uiState.SelectedIsland.Value = null;
}

/// <summary>The model of the popup that announces a new island.</summary>
public sealed class IslandUnlockPopupUi : Component
{
    [Inject] readonly WorldState _worldState = null!;

    public IObservable<string> UnlockText { get; private set; } = null!;

    /// <summary>Gives null for an island without a picture.</summary>
    public IObservable<Template?> UnlockImage { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        var name = _worldState.Data.Name;
        UnlockText = Observable.Return(name + " Island Unlocked!");
        UnlockImage = Observable.Return((Template?)App.Resources.Load<object>($"WorldMap/UnlockImages/{name}UnlockImage"));
    }
}

/// <summary>Makes a popup whose components receive an island's state.</summary>
public sealed class WorldStatePrefabFactory : ContextFactory<WorldState>;
