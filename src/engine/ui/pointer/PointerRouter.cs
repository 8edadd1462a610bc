/*
 * Follows one pointer through presses, clicks, drags, wheel turns and hovering. Update works
 * through the frame's input in order, then delivers movement that is still pending and refreshes
 * the hover. Press chooses the objects that take the gesture, and they keep it until LetGo clears
 * them, wherever the pointer goes. Send hands each event to the running handlers of one object.
 */
namespace Ketra.Engine;

/// <summary>
/// Turns raw pointer input into events for the topmost widget, or else for the collider under the pointer.
/// </summary>
sealed class PointerRouter(Application app)
{
    const float DragThreshold = 6, Reach = 500;

    // After a click or a turn of the wheel things move under a resting pointer, so hovering is followed for a while.
    const int SettlingFrames = 45;

    SceneObject? underPointer, pressed, clickable, draggable;
    PointerEvent pointer;
    /// <summary>
    /// Where the last delivered drag ended. It stays at the press until the threshold is passed, so
    /// the first Delta covers the whole way from there.
    /// </summary>
    Vector2 draggedTo;
    bool dragging;
    long settledFrame;

    public void Update()
    {
        foreach (var input in app.Input.Events)
        {
            if (input.Kind is not
                (InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel))
                continue;
            // An event in frame 100 keeps hovering followed through frame 144.
            settledFrame = app.Time.Frame + SettlingFrames;
            if (input.Kind != InputKind.Wheel)
                pointer = pointer with { Position = input.Position };
            if (input.Kind == InputKind.PointerDown)
                Press();
            else if (input.Kind == InputKind.PointerUp)
                Release();
            else if (input.Kind == InputKind.Wheel)
                Turn(input.Wheel);
        }
        Drag();
        if (app.Time.Frame < settledFrame)
            Hover(Pick());
    }

    void Press()
    {
        // A release can get lost outside the window.
        LetGo();
        var target = Pick();
        // Hovering is brought up to date first, so that an object is entered before it is pressed.
        Hover(target);
        (pointer, draggedTo) = (pointer with { PressPosition = pointer.Position, Delta = default }, pointer.Position);
        pressed = Nearest<IPressTarget>(target);
        clickable = Nearest<IPointerClickHandler>(target);
        // This search is made for drags, so it can find another widget than the press did; without
        // one, the pressed target serves.
        draggable = Nearest<IDragTarget>(app.Ui.WidgetAt(pointer.Position, forDrag: true)?.Object ?? target);
        if (app.Ui.Focused is { } focused && target?.IsWithin(focused.Object) != true)
            app.Ui.Focus(null);
        Send<IPointerDownHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    void Release()
    {
        // Moves before the release in the same frame are still pending; delivering them may start
        // a drag, which cancels the click.
        Drag();
        // A click needs the same handler under press and release, and is settled before LetGo
        // clears clickable.
        var clicked = clickable == Nearest<IPointerClickHandler>(Pick()) ? clickable : null;
        LetGo();
        Send<IPointerClickHandler>(clicked, static (handler, e) => handler.OnPointerClick(e));
        app.Ui.ForgetLayout();
    }

    void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        if (dragging)
            Send<IEndDragHandler>(draggable, static (handler, e) => handler.OnEndDrag(e));
        (pressed, clickable, draggable, dragging) = (null, null, null, false);
    }

    void Drag()
    {
        var moved = pointer.Position - draggedTo;
        // The threshold is in canvas units: at 2 pixels per unit, a drag starts after 12 pixels.
        if (draggable is null || moved == Vector2.Zero
            || (!dragging && moved.Length() < DragThreshold * app.Ui.PixelsPerUnit))
            return;
        (pointer, draggedTo) = (pointer with { Delta = new Vector2(moved.X, -moved.Y) }, pointer.Position);
        if (!dragging)
            BeginDrag();
        Send<IDragHandler>(draggable, static (handler, e) => handler.OnDrag(e));
    }

    // Dragging a list by one of its buttons is no click on that button.
    void BeginDrag()
    {
        (dragging, clickable) = (true, null);
        if (pressed != draggable)
        {
            Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
            // Cleared so that LetGo does not send a second pointer up.
            pressed = null;
        }
        Send<IBeginDragHandler>(draggable, static (handler, e) => handler.OnBeginDrag(e));
    }

    void Turn(float notches)
    {
        pointer = pointer with { Wheel = notches };
        var under = app.Ui.WidgetAt(pointer.Position, forDrag: true)?.Object;
        Send<IWheelHandler>(Nearest<IWheelHandler>(under), static (handler, e) => handler.OnWheel(e));
    }

    void Hover(SceneObject? target)
    {
        // Moving between two children of the same hover target changes nothing, so no exit or
        // enter is sent.
        var hovered = Nearest<IHoverTarget>(target);
        if (hovered == underPointer)
            return;
        Send<IPointerExitHandler>(underPointer, static (handler, e) => handler.OnPointerExit(e));
        underPointer = hovered;
        Send<IPointerEnterHandler>(underPointer, static (handler, e) => handler.OnPointerEnter(e));
    }

    /// <summary>
    /// A widget hides the colliders behind it even if nothing on it handles the event.
    /// </summary>
    SceneObject? Pick() => app.Ui.WidgetAt(pointer.Position)?.Object ?? PickCollider();

    SceneObject? PickCollider() =>
        Camera.Main is { } camera && Physics.Raycast(camera.ScreenRay(pointer.Position), out var hit, Reach, LayerMask.All)
            ? hit.Collider.Object
            : null;

    /// <summary>
    /// Starts with the item itself and climbs. One handler of the family is enough: an object with
    /// only IPointerUpHandler is the press target, and a parent's IPointerDownHandler is not
    /// called.
    /// </summary>
    static SceneObject? Nearest<T>(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            foreach (var component in item.Components)
                if (component.IsRunning && component is T)
                    return item;
        return null;
    }

    void Send<T>(SceneObject? item, Action<T, PointerEvent> deliver)
    {
        // Count and IsRunning are read afresh at each step, since a handler may add, remove or
        // stop components.
        for (int i = 0; item is not null && i < item.Components.Count; i++)
            if (item.Components[i] is { IsRunning: true } and T handler)
                app.Guard((deliver, handler, pointer), static call => call.deliver(call.handler, call.pointer));
    }
}
