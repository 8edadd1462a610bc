using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Opens its island when that is clicked, or has it refuse. The end of a drag never arrives as a click.</summary>
public sealed class IslandSelector : Component, IPointerClickHandler
{
    [Inject] readonly WorldMapUiState uiState = null!;
    [Inject] readonly WorldState state = null!;

    public void OnPointerClick(PointerEvent e)
    {
        if (state.IsUnlocked.Value)
            uiState.SelectedIsland.Value = state;
        else
            state.LockedIslandSelects.OnNext(true);
    }
}
