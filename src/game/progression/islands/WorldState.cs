namespace Ketra.Game.Progression;

/// <summary>A row of the table of islands.</summary>
/// <param name="UnlockRequirement">The player level at which the island opens.</param>
public sealed record WorldData(int Id, string Name, int UnlockRequirement)
{
    public const int StartingId = 1;

    /// <summary>Stands for an id that the table does not know.</summary>
    public static readonly WorldData NONE = new(-1, "", 0);
}

/// <summary>Whether the player has opened one island, and seen it since.</summary>
public sealed class WorldState
{
    public WorldState(WorldData data)
    {
        Data = data;
        IsUnlocked = Level.Select(level => level > 0).ToReactiveProperty();
    }

    public WorldData Data { get; }
    public int Id => Data.Id;

    /// <summary>0 while locked, then 1.</summary>
    public ReactiveProperty<long> Level { get; } = new();

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
    public ReactiveProperty<bool> IsSeen { get; } = new();

    /// <summary>Each tap on the island while it is locked.</summary>
    public Signal<bool> LockedIslandSelects { get; } = new();
}
