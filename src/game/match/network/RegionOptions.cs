/*
 * Fills the dropdown with the region names and writes each choice to the profile, which is then
 * saved.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Match;

/// <summary>Lets the dropdown on its object choose the region in which the next match is played.</summary>
public sealed class RegionOptions : Component
{
    [Inject] readonly PlayerData _playerData = null!;
    [Inject] readonly PlayfabAutoSaver _saver = null!;

    UiDropdown dropDown = null!;

    public void UpdateRegion(int index)
    {
        _playerData.CloudRegion.Value = dropDown.Options[index].ToEnum<Region>();
        _saver.Save("CloudRegion");
    }

    protected override void OnStart()
    {
        var regions = Array.FindAll(Enum.GetValues<Region>(), region => region != Region.none);
        dropDown = Require<UiDropdown>();
        dropDown.SetOptions(regions.Select(region => region.ToString()));
        // A stored region that is not offered, such as none, gives -1 and so shows the first
        // entry.
        dropDown.Value = Math.Max(0, Array.IndexOf(regions, _playerData.CloudRegion.Value));
        // Subscribed after the value is set, so that showing the stored region does not save it
        // again.
        dropDown.ValueChanged.Subscribe(UpdateRegion).AddTo(this);
    }
}
