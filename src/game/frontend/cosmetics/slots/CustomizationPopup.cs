/*
 * Builds a row for each owned item and keeps the selection in step with the slot it was given. The
 * slot alone decides: SelectItem writes only to it, the subscription in Init then sets
 * SelectedItem, and the icon, name and description follow from that. Init has to run before those
 * streams are read.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Lists the owned items of one kind, and puts the chosen one into a slot.</summary>
public sealed class CustomizationPopup : Component
{
    ReactiveProperty<ICustomizationItemState> _slot = null!;

    public Template ItemPrefab = null!;
    public SceneObject ItemContainer = null!;

    /// <summary>Null while the slot holds an item that is not owned.</summary>
    public ReactiveProperty<CustomizationItem?> SelectedItem { get; } = new();

    public IObservable<Sprite?> SelectedIcon { get; private set; } = null!;
    public IObservable<string> SelectedName { get; private set; } = null!;
    public IObservable<string> SelectedDescription { get; private set; } = null!;
    public IObservable<string> Tittle { get; private set; } = null!;

    public void Init(
        string tittle, ReactiveProperty<ICustomizationItemState> slot, IEnumerable<ICustomizationItemState> states,
        ICustomizationProvider provider, LocalizationService ls)
    {
        _slot = slot;
        Tittle = new ReactiveProperty<string>(ls.Text(tittle));

        List<CustomizationItem> entries = [];
        // Ownership is checked once, so an item unlocked while the popup is open gets no row.
        foreach (var state in states.Where(state => state.ItemUnlocked.Value))
        {
            entries.Add(ItemPrefab.Instantiate(ItemContainer).Require<CustomizationItem>());
            entries[^1].Init(this, provider, state, ls);
        }
        // Must come after the loop: the slot emits its current value on subscribing, and with no
        // entries yet the search would find null.
        slot.Subscribe(worn => SelectedItem.Value = entries.Find(entry => entry.State.ItemData.Id == worn.ItemData.Id))
            .AddTo(this);

        SelectedIcon = OfSelected<Sprite?>(entry => entry.Icon, null);
        SelectedName = OfSelected(entry => entry.Name, "");
        SelectedDescription = OfSelected(entry => entry.Description, "");
    }

    public void SelectItem(CustomizationItem item) => _slot.Value = item.State;

    /// <summary>
    /// Switch lets go of the previous entry's stream when the selection moves, and the fallback
    /// fills in while nothing is selected.
    /// </summary>
    IObservable<T> OfSelected<T>(Func<CustomizationItem, IObservable<T>> stream, T otherwise) =>
        SelectedItem.Select(entry => entry is null ? Observable.Return(otherwise) : stream(entry)).Switch();
}
