/*
 * Holds what one row of a popup displays, and reports clicks to that popup. Init must run before
 * the streams are read. Select changes nothing here: the popup writes its slot, and the answer
 * returns through Selected.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>One entry of a slot's popup.</summary>
public sealed class CustomizationItem : Component
{
    CustomizationPopup _popup = null!;

    public IObservable<Sprite> Icon { get; private set; } = null!;
    public IObservable<string> Name { get; private set; } = null!;
    public IObservable<string> Description { get; private set; } = null!;
    public IObservable<bool> Selected { get; private set; } = null!;
    public ICustomizationItemState State { get; private set; } = null!;

    public void Init(
        CustomizationPopup popup, ICustomizationProvider provider, ICustomizationItemState state, LocalizationService ls)
    {
        (State, _popup) = (state, popup);
        Icon = new ReactiveProperty<Sprite>(provider.GetIcon(state.ItemData));
        Name = new ReactiveProperty<string>(ls.Text(state.ItemData.NameKey));
        Description = new ReactiveProperty<string>(ls.Text(state.ItemData.DescriptionKey));
        // A move between two other entries would repeat false here, which DistinctUntilChanged
        // drops.
        Selected = popup.SelectedItem.Select(entry => entry == this).DistinctUntilChanged();
    }

    public void Select() => _popup.SelectItem(this);
}
