using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The showcase of the heroes tab: any hero can be looked at there, then bought and worn.</summary>
public sealed class AvatarSelectorCharTab : AvatarSelector
{
    [Inject] readonly PlayfabAutoSaver saver = null!;

    public string ActivateCharacterAnimTrigger = "LevelUp";

    /// <summary>Whether the gold covers the price, owned or not.</summary>
    public IObservable<bool> CanAfford { get; private set; } = null!;

    public IObservable<bool> IsUnlocked { get; private set; } = null!;
    public IObservable<bool> IsPlayersCurrentAvatar { get; private set; } = null!;
    public IObservable<int> CurrentPrice { get; private set; } = null!;
    public IObservable<string> SwitchTriggers { get; private set; } = null!;

    public void SwitchAvatar(AvatarState state) => SelectedState.Value = state;

    public void Buy()
    {
        var hero = SelectedState.Value;
        if (hero.IsUnlocked.Value || _playerData.Gold.Value < hero.Data.UnlockPrice)
            return;
        hero.Level.Value++;
        _playerData.Gold.Value -= hero.Data.UnlockPrice;
        ActivateCurrent();
        saver.Save("AvatarUnlock");
    }

    /// <summary>Wears the hero on show; offer it only for one that is owned.</summary>
    public void ActivateCurrent()
    {
        _playerData.PlayerAvatar.Value = SelectedState.Value;
        ShownAnimator?.SetTrigger(ActivateCharacterAnimTrigger);
    }

    protected override void OnWake()
    {
        SelectedState = new();
        _playerData.PlayerAvatar.Subscribe(SwitchAvatar).AddTo(this);
        IsUnlocked = SelectedState.Select(hero => hero.IsUnlocked).Switch();
        CurrentPrice = SelectedState.Select(hero => hero.Data.UnlockPrice);
        CanAfford = _playerData.Gold.CombineLatest(CurrentPrice, (gold, price) => gold >= price);
        IsPlayersCurrentAvatar = SelectedState.CombineLatest(_playerData.PlayerAvatar, (browsed, worn) => browsed == worn);
        SwitchTriggers = SelectedState.Skip(1).Select(_ => "Click_next");
    }
}
