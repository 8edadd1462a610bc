/*
 * Turns the pointer's place into a value for the UiBar on the same object, which stores and shows
 * it; a press counts as a first drag.
 */
namespace Ketra.Engine;

/// <summary>Lets the player set the bar on its object by pressing and dragging.</summary>
public sealed class UiSlider : Selectable, IDragHandler
{
    readonly Signal<float> valueChanged = new();

    public float Value
    {
        get => Bar.Value;
        set => Bar.Value = value;
    }

    public IObservable<float> ValueChanged => valueChanged;

    UiBar Bar => Require<UiBar>();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        if (Interactable)
            ReportUse();
    }

    public void OnDrag(PointerEvent e)
    {
        var rect = Object.Rect();
        // Half the knob's width is left out at each end: a knob of 20 on a width of 200 gives
        // 0.05, so Min is reached at 0.05 and Max at 0.95.
        float inset = (Bar.Knob?.Size.X ?? 0) / rect.Size.X / 2;
        float value = Maths.Lerp(Bar.Min, Bar.Max, Maths.InverseLerp(inset, 1 - inset, rect.ScreenToPoint(e.Position).X));
        if (!Interactable || value == Value)
            return;
        Value = value;
        valueChanged.OnNext(value);
    }
}
