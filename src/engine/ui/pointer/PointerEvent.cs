namespace Ketra.Engine;

/// <summary>What the pointer did.</summary>
/// <param name="Position">In pixels from the top left corner, like <paramref name="PressPosition"/>.</param>
/// <param name="Delta">The latest movement in pixels, with y up like every direction in the game.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel);

/// <summary>What a widget takes of the pointer; the rest goes on to whatever lies behind it.</summary>
public enum PointerCatch { Nothing, Drags, Everything }

/// <summary>A component that takes pointer events on its object's widget or collider, or on those below it.</summary>
public interface IPointerHandler;

public interface IPointerEnterHandler : IPointerHandler { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler : IPointerHandler { void OnPointerExit(PointerEvent e); }

public interface IPointerDownHandler : IPointerHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler : IPointerHandler { void OnPointerUp(PointerEvent e); }

public interface IPointerClickHandler : IPointerHandler { void OnPointerClick(PointerEvent e); }

public interface IBeginDragHandler : IPointerHandler { void OnBeginDrag(PointerEvent e); }

public interface IDragHandler : IPointerHandler { void OnDrag(PointerEvent e); }

public interface IEndDragHandler : IPointerHandler { void OnEndDrag(PointerEvent e); }

public interface IWheelHandler : IPointerHandler { void OnWheel(PointerEvent e); }
