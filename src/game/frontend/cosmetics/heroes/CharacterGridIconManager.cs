/*
 * Joins one hero's state to the showcase that all the cards share. Init builds the streams a card
 * binds to from the injected state and the player's data, while clicks are passed on to the
 * showcase. Browsing comes back through the showcase's SelectedState, from which OnStart works out
 * IsSelected.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The model of a hero's card on the heroes tab.</summary>
public sealed class CharacterGridIconManager : Component
{
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly AvatarSelectorCharTab _avatarSelector = null!;
    [Inject] readonly AvatarState state = null!;

    public IObservable<bool> IsUnlocked { get; private set; } = null!;

    /// <summary>Being looked at, but not worn.</summary>
    public ReactiveProperty<bool> IsSelected { get; } = new();

    public IObservable<bool> CanAfford { get; private set; } = null!;
    public IObservable<Template> UnlockedCard { get; private set; } = null!;
    public IObservable<Template> LockedCard { get; private set; } = null!;
    public IObservable<string> UnlockPrice { get; private set; } = null!;
    public IObservable<bool> IsInUse { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        IsUnlocked = state.IsUnlocked;
        CanAfford = player.CanPayFor(state);
        // Each of these two streams speaks only for its own case, so a locked hero yields nothing
        // here until it is bought.
        UnlockedCard = IsUnlocked.Where(owned => owned).CardsIn(state.Data.Name);
        LockedCard = IsUnlocked.Where(owned => !owned).CardsIn(state.Data.Name);
        UnlockPrice = Observable.Return(state.Data.PriceText);
        IsInUse = player.PlayerAvatar.Select(worn => worn == state);
    }

    public void SelectAvatar() => _avatarSelector.SwitchAvatar(state);

    /// <summary>Buys the hero in the showcase, which need not be this card's.</summary>
    public void UnlockAvatar() => _avatarSelector.Buy();

    /// <summary>
    /// Wears the hero being browsed, so SelectAvatar has to come first if this card's hero is
    /// meant.
    /// </summary>
    public void ActivateAvatar() => _avatarSelector.ActivateCurrent();

    /// <summary>
    /// Waits for OnStart because the showcase creates its SelectedState in OnWake; in Init it could
    /// still be null.
    /// </summary>
    protected override void OnStart() => _avatarSelector.SelectedState.Select(browsed => browsed == state)
        .And(IsInUse.Select(worn => !worn))
        .Subscribe(selected => IsSelected.Value = selected)
        .AddTo(this);
}
