/*
 * Applies this component's sleep and frame rate options to the screen when it wakes.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Sets the screen up for its scene.</summary>
public sealed class DeviceSettings : Component
{
    public bool DoNotSleep { get; set; }
    public int TargetFrameRate { get; set; } = GameSettings.TargetFrameRate;

    protected override void OnWake()
    {
        // The OR can only switch this on, so false leaves an earlier true standing.
        App.Screen.StaysAwake |= DoNotSleep;
        App.Screen.TargetFrameRate = TargetFrameRate;
    }
}
