namespace Ketra.Rig;

/// <summary>
/// Works a client's screen as a player does, through the pointer and the keyboard. A widget is named by its object's
/// name, or by a path of names that may skip levels: "Settings/Close".
/// </summary>
public static class UiDriver
{
    const int DragFrames = 8;

    extension(Client client)
    {
        /// <summary>Scrolls to the widget if need be and clicks it; fails if it is missing or covered.</summary>
        public void Click(string widget) => client.ClickAt(client.PointAt(widget));

        public void ClickAt(Vector2 pixel)
        {
            client.Post(InputKind.PointerDown, pixel);
            client.Post(InputKind.PointerUp, pixel);
        }

        /// <summary>Drags from the middle of a widget by so many pixels, with y down.</summary>
        public void Drag(string widget, Vector2 by)
        {
            var from = client.PointAt(widget);
            client.Drag(from, from + by);
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            client.Post(InputKind.PointerDown, from);
            for (int frame = 1; frame <= DragFrames; frame++)
                client.Post(InputKind.PointerMove, Vector2.Lerp(from, to, (float)frame / DragFrames));
            client.Post(InputKind.PointerUp, to);
        }

        public void Hover(string widget) => client.Post(InputKind.PointerMove, client.PointAt(widget));

        /// <summary>Turns the wheel over a widget; positive notches scroll up.</summary>
        public void TurnWheel(string widget, float notches)
        {
            client.Hover(widget);
            client.App.Input.Post(new(InputKind.Wheel, Position: client.App.Input.PointerPosition, Wheel: notches));
            client.World.Step();
        }

        /// <summary>Types into the field that has the keyboard.</summary>
        public void Type(string text)
        {
            client.App.Input.Post(new(InputKind.Text, Text: text));
            client.World.Step();
        }

        /// <summary>Clicks a field, replaces its text and presses Enter.</summary>
        public void Fill(string field, string text)
        {
            client.Click(field);
            client.Press(Key.Backspace);
            client.Type(text);
            client.Press(Key.Enter);
        }

        public SceneObject Widget(string name) => client.Widgets(name).FirstOrDefault()
            ?? throw new InvalidOperationException(
                $"No {name} is on screen; it reads: {string.Join(" | ", client.Texts())}");

        public bool Sees(string widget) => client.Widgets(widget).Count > 0;

        /// <summary>The texts on screen from back to front, or only those within one widget.</summary>
        public List<string> Texts(string? within = null)
        {
            var root = within is null ? null : client.Widget(within);
            return
            [
                .. from rect in client.LaidOut()
                   where !rect.PixelBounds.Intersect(rect.PixelClip).IsEmpty && (root is null || rect.Object.IsWithin(root))
                   let text = (rect.Graphic as UiText)?.Text
                   where !string.IsNullOrEmpty(text)
                   select text
            ];
        }

        /// <summary>The widgets of that name that show something, from back to front.</summary>
        public List<SceneObject> Widgets(string name)
        {
            string[] path = name.Split('/');
            var showing = client.LaidOut().SelectMany(rect => Lineage(rect.Object)).Distinct();
            return [.. showing.Where(item => IsAt(item, path))];
        }

        IReadOnlyList<RectTransform> LaidOut()
        {
            using var scope = client.App.Enter();
            return client.App.Ui.LayOut();
        }

        Vector2 PointAt(string widget)
        {
            // What has only just opened may still be growing or fading in.
            for (int frame = 0; frame < GameTime.FramesPerSecond; frame++, client.World.Step())
            {
                using var scope = client.App.Enter();
                if (client.Widgets(widget).Select(item => item.Rect()).FirstOrDefault(Reach) is { } rect)
                    return rect.ScreenCenter;
            }
            var cover = client.App.Ui.WidgetAt(client.Widget(widget).Rect().ScreenCenter);
            throw new InvalidOperationException(
                $"The pointer cannot reach {widget}: it meets {cover?.Object.Name ?? "nothing"}.");
        }

        void Post(InputKind kind, Vector2 pixel)
        {
            client.App.Input.Post(new(kind, Position: pixel));
            client.World.Step();
        }
    }

    static bool Reach(RectTransform rect)
    {
        var ui = rect.App.Ui;
        if (!rect.PixelClip.Contains(rect.ScreenCenter))
            rect.Object.Parent?.GetComponentInParent<UiScrollView>()?.ScrollTo(rect);
        return ui.IsReachable(rect) || ui.WidgetAt(rect.ScreenCenter, forDrag: true) == rect;
    }

    static IEnumerable<SceneObject> Lineage(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            yield return item;
    }

    static bool IsAt(SceneObject item, string[] path) =>
        item.Name == path[^1] && (path.Length == 1 || Lineage(item.Parent).Any(above => IsAt(above, path[..^1])));
}
