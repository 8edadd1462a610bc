using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>One menu, set on a scene object.</summary>
public sealed class MenuEnumClass(Menu menu = Menu.None) : SerializableEnum<Menu>(menu);

/// <summary>Lets a button open a menu, in place of whichever is open.</summary>
public sealed class MenuOpener : Component
{
    [Inject] readonly UIState _uiState = null!;

    public MenuEnumClass Menu { get; set; } = new();

    public void Open() => _uiState.MenuOpen.Value = Menu.Value;
}

/// <summary>Lets a button close the open menu.</summary>
public sealed class MenuCloser : Component
{
    [Inject] readonly UIState _uiState = null!;

    public void Close() => _uiState.MenuOpen.Value = Menu.None;
}
