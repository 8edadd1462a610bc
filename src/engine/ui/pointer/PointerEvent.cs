namespace Ketra.Engine;

/// <summary>What the pointer did.</summary>
/// <param name="Position">In pixels from the top left corner, like <paramref name="PressPosition"/>.</param>
/// <param name="Delta">The latest movement in pixels, with y up like every direction in the game.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel);

/// <summary>What a widget takes of the pointer; the rest goes on to whatever lies behind it.</summary>
public enum PointerCatch { Nothing, Drags, Everything }

/// <summary>A component that takes pointer events on its object's widget or collider, or on those below it.</summary>
public interface IPointerHandler;

/// <summary>The events of one gesture all go to the nearest object that handles any of them.</summary>
public interface IDragTarget : IPointerHandler;

/// <inheritdoc cref="IDragTarget"/>
public interface IHoverTarget : IPointerHandler;

/// <inheritdoc cref="IDragTarget"/>
public interface IPressTarget : IPointerHandler;

public interface IPointerEnterHandler : IHoverTarget { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler : IHoverTarget { void OnPointerExit(PointerEvent e); }

public interface IPointerDownHandler : IPressTarget { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler : IPressTarget { void OnPointerUp(PointerEvent e); }

public interface IPointerClickHandler : IPointerHandler { void OnPointerClick(PointerEvent e); }

public interface IBeginDragHandler : IDragTarget { void OnBeginDrag(PointerEvent e); }

public interface IDragHandler : IDragTarget { void OnDrag(PointerEvent e); }

public interface IEndDragHandler : IDragTarget { void OnEndDrag(PointerEvent e); }

public interface IWheelHandler : IPointerHandler { void OnWheel(PointerEvent e); }
