namespace Ketra.Rooms;

/// <summary>Who runs a remote call.</summary>
public enum CallTarget : byte
{
    /// <summary>Everyone; the sender runs it at once.</summary>
    All,

    /// <summary>As <see cref="All"/>, and kept in the room for whoever joins or returns later.</summary>
    AllBuffered,

    /// <summary>Everyone; the sender too waits for it to come back from the relay.</summary>
    AllViaRelay,

    /// <summary>The master, who runs its own calls at once.</summary>
    Master,

    /// <summary>One named player, who runs its own calls at once.</summary>
    Player,
}
