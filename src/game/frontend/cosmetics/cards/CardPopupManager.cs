/*
 * Turns one item's state into streams that a popup can show, and carries out its purchase. Init
 * builds them all from the injected state, so they are null until injection has run. Ownership,
 * gold, worn items and the selection stay live, while texts and pictures are read once. Buying
 * changes only the item's state, and the streams follow from that.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The model of the popup that presents one item and sells it.</summary>
public sealed class CardPopupManager : Component
{
    [Inject] readonly ICustomizationItemState _state = null!;
    [Inject] readonly ICustomizationProvider _provider = null!;
    [Inject] readonly LocalizationService localization = null!;
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly WorldMapUiState uiState = null!;

    public IObservable<bool> IsUnlocked { get; private set; } = null!;
    public IObservable<bool> IsBuyable { get; private set; } = null!;
    public IReadOnlyReactiveProperty<bool> CanAfford { get; private set; } = null!;
    public IObservable<bool> IsInUse { get; private set; } = null!;
    public IObservable<string> AvatarName { get; private set; } = null!;
    public IObservable<string> AvatarDescription { get; private set; } = null!;

    /// <summary>What kind of thing the item is, and what it does.</summary>
    public IObservable<string> Kind { get; private set; } = null!;
    public IObservable<string> PriceText { get; private set; } = null!;
    public IObservable<Sprite> Icon { get; private set; } = null!;

    /// <summary>Gives null for the kinds that are only pictures.</summary>
    public IObservable<Template?> Avatar { get; private set; } = null!;

    public IObservable<bool> SelectedForPopup { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        var item = _state.ItemData;
        IsUnlocked = _state.ItemUnlocked;
        // Needs an open island as well as a missing item, so an item whose island is not in the
        // player's list is never buyable.
        IsBuyable = player.IsOffered(_state);
        // Held as a property so that Buy can read the current answer without subscribing. Gold
        // alone is not enough: the item's island must be open too.
        CanAfford = player.CanPayFor(_state).And(IsBuyable).ToReactiveProperty().AddTo(this);
        PriceText = Observable.Return(item.PriceText);
        IsInUse = player.Wears(_state);
        AvatarName = Observable.Return(localization.Text(item.NameKey));
        AvatarDescription = Observable.Return(localization.Text(item.DescriptionKey));
        Kind = Observable.Return(localization.Text(item.KindLineKey));
        Icon = new ReactiveProperty<Sprite>(_provider.GetIcon(item));
        Avatar = new ReactiveProperty<Template?>(_provider.GetAvatar(item));
        // True for any selected item, not just this one; it is not compared with the popup's own
        // state.
        SelectedForPopup = uiState.SelectedItem.Select(selected => selected is not null);
    }

    public void Buy()
    {
        // Ownership is set in the callback handed to the saver, not here. Once it is true,
        // CanAfford turns false and a further call does nothing.
        if (CanAfford.Value)
            saver.BuyWithGold(_state.ItemData.UnlockPrice, "BuyAvatar", _ => _state.ItemUnlocked.Value = true);
    }

    /// <summary>
    /// Clears the selection shared through the map's state, which makes SelectedForPopup give
    /// false.
    /// </summary>
    public void Deselect() => uiState.SelectedItem.Value = null;

    /// <summary>Does nothing: the item of an open popup is the selected one already.</summary>
    public void Select() { }
}
