using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Lets the map be scrolled as far as the first closed island.</summary>
public sealed class TimelineCapUnlocker : Component
{
    [Inject] readonly PlayerData player = null!;

    IDisposable? watch;

    /// <summary>The timeline's time at each island from the second on.</summary>
    public float[] MaxTimelines = [];

    protected override void OnEnable()
    {
        var navigator = Require<TimelineNavigator>();
        watch = player.WorldStates
            .Select(island => island.IsUnlocked.Select(open => open ? island.Id - 1 : 0))
            .CombineLatest(0, Math.Max)
            .Subscribe(last =>
                navigator.TimelineMax = last < MaxTimelines.Length ? MaxTimelines[last] : navigator.MaxDuration());
    }

    protected override void OnDisable() => watch?.Dispose();
}
