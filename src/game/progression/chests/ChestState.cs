namespace Ketra.Game.Progression;

/// <summary>The kinds of chest, best first; saved by name.</summary>
public enum ChestType { Gold, Silver, Bronze, Wood, None }

/// <summary>One chest slot of the profile, which is empty while its type is <see cref="ChestType.None"/>.</summary>
public sealed class ChestState
{
    public ReactiveProperty<bool> HasSeen { get; } = new(true);
    public ReactiveProperty<ChestType> Type { get; } = new(ChestType.None);

    /// <summary>When the unlocking ends, in UTC ticks; -1 until it has started.</summary>
    public ReactiveProperty<long> UnlockTime { get; } = new(-1);
}
