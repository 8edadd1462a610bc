using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>What the player has opened on the world map; null is nothing.</summary>
public sealed class WorldMapUiState
{
    public ReactiveProperty<WorldState?> SelectedIsland { get; } = new();
    public ReactiveProperty<AvatarState?> SelectedAvatar { get; } = new();
    public ReactiveProperty<ICustomizationItemState?> SelectedItem { get; } = new();
}
