namespace Ketra.Game.Match;

/// <summary>Remembers the arena that a menu control chose. A match takes its arena from the room instead.</summary>
public sealed class ArenaSelector : Component
{
    static readonly AppLocal<string?> selected = new();

    public static string? SelectedArenaName => selected.Value;

    public void SelectArena(string arenaName) => selected.Value = arenaName;
}

/// <summary>Remembers where the arena was opened from.</summary>
public sealed class ArenaBaseLoader : Component
{
    static readonly AppLocal<string?> origin = new();

    public static string? Origin { get => origin.Value; set => origin.Value = value; }
}
