namespace Ketra.Game.Frontend;

/// <summary>Hands the drags over its object to a globe's rotator.</summary>
public sealed class RotatorDelegator : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PanZoomRotator Rotator = null!;

    public void OnBeginDrag(PointerEvent e) => Rotator.OnBeginDrag(e);

    public void OnDrag(PointerEvent e) => Rotator.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => Rotator.OnEndDrag(e);
}
