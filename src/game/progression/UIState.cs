namespace Ketra.Game.Progression;

/// <summary>What can be open over the lobby. Each value is a bit of a mask, so all stay below 32.</summary>
public enum Menu
{
    None,
    AdFailedPopup,
    AdWatchedPopup,
    SettingsPopup,
    DoubleRewardsPopup,
    ChestSkipPopup,
    CustomizationScreen,
    TutorialScreen,
    IslandUnlocked,
}

/// <summary>Which menu is open and which chest is picked; the lobby's views coordinate through it.</summary>
public sealed class UIState
{
    /// <summary>How long the menus must stay closed before the lobby plays an animation.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.2);

    public ReactiveProperty<Menu> MenuOpen { get; } = new(Menu.None);
    public ReactiveProperty<SingleChestRunner?> ChestToOpen { get; } = new();

    /// <summary>False at first and on any other menu; true once this one has stayed open for so long.</summary>
    public IObservable<bool> MenuHasBeenIdleForTime(Menu menu, TimeSpan delay) => MenuOpen
        .Select(open => open == menu ? Frames.Timer(delay).Select(_ => true) : Observable.Return(false))
        .Switch()
        .StartWith(false);
}
