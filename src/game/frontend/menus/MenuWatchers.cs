using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>A set of menus, set on a scene object.</summary>
public sealed class MenuEnumAsMask(params Menu[] menus) : SerializableEnumMask<Menu>(menus);

/// <summary>Follows whether one of a set of menus is open.</summary>
public abstract class MenuWatcher : Component
{
    [Inject] readonly UIState _uiState = null!;

    public MenuEnumAsMask MenuMask { get; set; } = new();

    /// <summary>Switch it off to be visible while none of the menus is open.</summary>
    public bool activeWhenOpen { get; set; } = true;

    protected IObservable<bool> Visibility => _uiState.MenuOpen.Select(menu => MenuMask.Contains(menu) == activeWhenOpen);
}

/// <summary>Switches its object on and off with a set of menus.</summary>
public sealed class VisibleWhenMenu : MenuWatcher
{
    [Inject]
    public void Init() => Visibility.SubscribeToActive(Object).AddTo(this);
}

/// <summary>Offers a menu's visibility to bindings, late enough for an animation to finish.</summary>
public sealed class MenuObservable : MenuWatcher
{
    public float ActivateDelay { get; set; }
    public float DeActivateDelay { get; set; }
    public bool TriggerOnlyActivates { get; set; }

    public IObservable<bool> MenuVisible => Visibility
        .Select(visible => Observable.Return(visible).DelaySeconds(visible ? ActivateDelay : DeActivateDelay))
        .Switch();
}
