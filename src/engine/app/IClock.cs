namespace Ketra.Engine;

/// <summary>The device's clocks. Unlike game time, they run on while the application is paused.</summary>
public interface IClock
{
    /// <summary>The date and time with the device's offset from UTC. The player can set it to anything.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Time since some fixed moment; it never jumps.</summary>
    TimeSpan Elapsed { get; }
}
