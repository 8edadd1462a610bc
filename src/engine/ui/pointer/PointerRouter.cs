namespace Ketra.Engine;

/// <summary>Turns raw pointer input into events for the topmost widget, or else for the collider under the pointer.</summary>
sealed class PointerRouter(Application app)
{
    const float DragThreshold = 6, Reach = 500;

    // After a click or a turn of the wheel things move under a resting pointer, so hovering is followed for a while.
    const int SettlingFrames = 45;

    SceneObject? _hovered, _pressed, _clickable, _draggable;
    PointerEvent _event;
    Vector2 _draggedTo;
    bool _dragging;
    long _settledFrame;

    public void Update()
    {
        foreach (var input in app.Input.Events)
        {
            if (input.Kind is not (InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel))
                continue;
            _settledFrame = app.Time.Frame + SettlingFrames;
            if (input.Kind != InputKind.Wheel)
                _event = _event with { Position = input.Position };
            if (input.Kind == InputKind.PointerDown)
                Press();
            else if (input.Kind == InputKind.PointerUp)
                Release();
            else if (input.Kind == InputKind.Wheel)
                Turn(input.Wheel);
        }
        Drag();
        if (app.Time.Frame < _settledFrame)
            Hover(Pick());
    }

    void Press()
    {
        // A release can get lost outside the window.
        LetGo();
        var target = Pick();
        Hover(target);
        (_event, _draggedTo) = (_event with { PressPosition = _event.Position, Delta = default }, _event.Position);
        _pressed = Nearest<IPressTarget>(target);
        _clickable = Nearest<IPointerClickHandler>(target);
        _draggable = Nearest<IDragTarget>(app.Ui.WidgetAt(_event.Position, forDrag: true)?.Object ?? target);
        if (app.Ui.Focused is { } focused && target?.IsWithin(focused.Object) != true)
            app.Ui.Focus(null);
        Send<IPointerDownHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    void Release()
    {
        Drag();
        var clicked = _clickable == Nearest<IPointerClickHandler>(Pick()) ? _clickable : null;
        LetGo();
        Send<IPointerClickHandler>(clicked, static (handler, e) => handler.OnPointerClick(e));
        app.Ui.ForgetLayout();
    }

    void LetGo()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        if (_dragging)
            Send<IEndDragHandler>(_draggable, static (handler, e) => handler.OnEndDrag(e));
        (_pressed, _clickable, _draggable, _dragging) = (null, null, null, false);
    }

    void Drag()
    {
        var moved = _event.Position - _draggedTo;
        if (_draggable is null || moved == Vector2.Zero
            || (!_dragging && moved.Length() < DragThreshold * app.Ui.PixelsPerUnit))
            return;
        (_event, _draggedTo) = (_event with { Delta = new Vector2(moved.X, -moved.Y) }, _event.Position);
        if (!_dragging)
            BeginDrag();
        Send<IDragHandler>(_draggable, static (handler, e) => handler.OnDrag(e));
    }

    // Dragging a list by one of its buttons is no click on that button.
    void BeginDrag()
    {
        (_dragging, _clickable) = (true, null);
        if (_pressed != _draggable)
        {
            Send<IPointerUpHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
            _pressed = null;
        }
        Send<IBeginDragHandler>(_draggable, static (handler, e) => handler.OnBeginDrag(e));
    }

    void Turn(float notches)
    {
        _event = _event with { Wheel = notches };
        Send<IWheelHandler>(Nearest<IWheelHandler>(Pick()), static (handler, e) => handler.OnWheel(e));
    }

    void Hover(SceneObject? target)
    {
        var hovered = Nearest<IHoverTarget>(target);
        if (hovered == _hovered)
            return;
        Send<IPointerExitHandler>(_hovered, static (handler, e) => handler.OnPointerExit(e));
        _hovered = hovered;
        Send<IPointerEnterHandler>(_hovered, static (handler, e) => handler.OnPointerEnter(e));
    }

    SceneObject? Pick() => app.Ui.WidgetAt(_event.Position)?.Object ?? PickCollider();

    SceneObject? PickCollider() =>
        Camera.Main is { } camera && Physics.Raycast(camera.ScreenRay(_event.Position), out var hit, Reach, LayerMask.All)
            ? hit.Collider.Object
            : null;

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
        for (int i = 0; item is not null && i < item.Components.Count; i++)
            if (item.Components[i] is { IsRunning: true } and T handler)
                app.Guard((deliver, handler, _event), static call => call.deliver(call.handler, call._event));
    }
}
