namespace Ketra.Engine;

/// <summary>The keyboard and the pointer as they stand in this frame. The host posts events between frames.</summary>
public sealed class Input
{
    readonly List<InputEvent> posted = [];
    readonly List<InputEvent> events = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];

    /// <summary>
    /// Everything that happened since the last frame, in order, so that the quickest click is seen whole.
    /// </summary>
    public ListView<InputEvent> Events => new(events);

    /// <summary>In pixels from the top left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Set while a text field has the keyboard; keys then show only in <see cref="Events"/>.</summary>
    public bool IsTyping { get; set; }

    /// <summary>Also true for a key that went down and up again within this frame.</summary>
    public bool IsHeld(Key key) => !IsTyping && (held.Contains(key) || pressed.Contains(key));

    public bool WasPressed(Key key) => !IsTyping && pressed.Contains(key);

    public bool WasReleased(Key key) => !IsTyping && released.Contains(key);

    /// <summary>Takes this frame's press of a key, so that nothing later in the frame acts on it too.</summary>
    public bool TakePress(Key key) => !IsTyping && pressed.Remove(key);

    public void Post(InputEvent inputEvent) => posted.Add(inputEvent);

    /// <summary>Lets go of every key, for when their real releases will not be seen.</summary>
    public void ReleaseAll()
    {
        posted.RemoveAll(static pending => pending.Kind == InputKind.KeyDown);
        held.Clear();
    }

    internal void BeginFrame()
    {
        events.Clear();
        pressed.Clear();
        released.Clear();
        events.AddRange(posted);
        posted.Clear();

        foreach (var happened in events)
        {
            switch (happened.Kind)
            {
                case InputKind.KeyDown:
                    held.Add(happened.Key);
                    if (!IsTyping)
                        pressed.Add(happened.Key);
                    break;
                case InputKind.KeyUp:
                    held.Remove(happened.Key);
                    released.Add(happened.Key);
                    break;
                case InputKind.PointerMove:
                    PointerPosition = happened.Position;
                    break;
                case InputKind.PointerDown or InputKind.PointerUp:
                    PointerPosition = happened.Position;
                    IsPointerDown = happened.Kind == InputKind.PointerDown;
                    break;
            }
        }
    }
}
