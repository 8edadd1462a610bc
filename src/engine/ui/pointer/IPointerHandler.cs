namespace Ketra.Engine;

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
