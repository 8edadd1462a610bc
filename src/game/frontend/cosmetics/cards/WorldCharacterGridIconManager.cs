using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The model of an item's card on an island.</summary>
public sealed class WorldCharacterGridIconManager : Component
{
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly WorldMapUiState uiState = null!;
    [Inject] readonly ICustomizationItemState state = null!;

    /// <summary>Owned, or at least on an open island.</summary>
    public IObservable<bool> IsUnlocked { get; private set; } = null!;

    /// <summary>For sale: on an open island and not owned.</summary>
    public IObservable<bool> IsUnlockable { get; private set; } = null!;

    public IObservable<bool> CanAfford { get; private set; } = null!;
    public IObservable<Template> CurrentCard { get; private set; } = null!;
    public IObservable<string> UnlockPrice { get; private set; } = null!;
    public IObservable<bool> IsInUse { get; private set; } = null!;

    /// <summary>The text key of the item's kind.</summary>
    public IObservable<string> KindKey { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        IsUnlocked = player.HasReached(state);
        IsUnlockable = player.IsOffered(state);
        CanAfford = player.CanPayFor(state).And(IsUnlockable);
        CurrentCard = state.ItemUnlocked.CardsIn($"{state.ItemData.Type}/{state.ItemData.Name}");
        UnlockPrice = Observable.Return(state.ItemData.PriceText);
        IsInUse = player.Wears(state);
        KindKey = Observable.Return(state.ItemData.KindKey);
    }

    public void SelectAvatar() => uiState.SelectedItem.Value = state;

    public void DeselectAvatar() => uiState.SelectedItem.Value = null;
}
