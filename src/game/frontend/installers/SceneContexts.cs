using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Installs a scene that shows both the lobby and the world map.</summary>
public sealed class WorldMap2Context : MetaContext
{
    public required Template ChestSlot { get; init; }
    public required Template GoalPrefab { get; init; }

    public override void InstallBindings()
    {
        BindLobbyViews(ChestSlot, GoalPrefab);
        BindAvatarViews();
        BindItemViews();
        BindLobbyServices();
        BindIslandViews();
        bindSingle<WorldMapUiState>();
        bindSingle<IslandRunner>();
        bindSingle<AvatarProvider>();
    }
}

/// <summary>Installs a scene that shows only the lobby.</summary>
public sealed class LobbyContext : MetaContext
{
    public required Template ChestSlot { get; init; }
    public required Template GoalPrefab { get; init; }

    public override void InstallBindings()
    {
        BindLobbyViews(ChestSlot, GoalPrefab);
        BindAvatarViews();
        BindLobbyServices();
    }
}

/// <summary>Installs a scene that shows only the world map.</summary>
public sealed class WorldMapContext : MetaContext
{
    public override void InstallBindings()
    {
        BindIslandViews();
        BindAvatarViews();
        bindSingle<WorldMapUiState>();
        bindSingle<AvatarProvider>();
        bindSingle<UnseenRewardGranter>();
    }
}
