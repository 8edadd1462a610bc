/*
 * Turns presses and drags along a track into a value from 0 to 1, and places the handle through
 * its anchors. OnPointerDown fixes the grip that later OnDrag calls subtract, so the handle does
 * not jump when it is seized.
 */
namespace Ketra.Engine;

/// <summary>A handle that is dragged along its track, from 0 at the top to 1 at the bottom.</summary>
public sealed class UiScrollbar : Selectable, IDragHandler
{
    readonly Signal<float> valueChanged = new();
    float grip;

    public required RectTransform Handle { get; init; }
    public float Value { get; set => Set(ref field, value); }

    /// <summary>The handle's share of the track.</summary>
    public float HandleShare { get; set => Set(ref field, value); } = 0.2f;

    public IObservable<float> ValueChanged => valueChanged;

    float HandleStart => Value * (1 - HandleShare);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        grip = Along(e) - HandleStart;
        // A press outside the handle brings its middle to the pointer.
        if (grip < 0 || grip > HandleShare)
            grip = HandleShare / 2;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Interactable)
            return;
        // The handle's start can travel only 1 - HandleShare: with a share of 0.2, a start at 0.4
        // gives 0.5.
        Value = Maths.InverseLerp(0, 1 - HandleShare, Along(e) - grip);
        valueChanged.OnNext(Value);
    }

    protected override void OnWake() => Show();

    float Along(PointerEvent e) => 1 - Object.Rect().ScreenToPoint(e.Position).Y;

    void Set(ref float stored, float value)
    {
        stored = Maths.Clamp01(value);
        Show();
    }

    void Show()
    {
        float from = HandleStart, to = from + HandleShare;
        // Anchors count y upwards but Value runs down, hence the flip.
        Handle.AnchorMin = new Vector2(0, 1 - to);
        Handle.AnchorMax = new Vector2(1, 1 - from);
    }
}
