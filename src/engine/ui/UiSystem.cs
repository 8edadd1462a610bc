namespace Ketra.Engine;

/// <summary>
/// The canvases of one application. They are laid out only when a picture is painted, the pointer acts or a size is
/// asked for, so nothing needs marking as changed and a run without a window pays nothing.
/// </summary>
public sealed class UiSystem
{
    const float LongSide = 1280, ShortSide = 720;

    readonly Application app;
    readonly List<Canvas> canvases = [];
    readonly List<RectTransform> shown = [];
    long laidOutFrame = -1;

    internal UiSystem(Application app)
    {
        this.app = app;
        app.Loop.On(FramePhase.Input, new PointerRouter(app).Update);
    }

    /// <summary>The window puts the real font here.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    public bool IsUpright => !app.Screen.IsLandscape;

    /// <summary>
    /// The canvas is at least 1280 by 720 units, or 720 by 1280 upright; one side grows to fill the screen.
    /// </summary>
    public float PixelsPerUnit => IsUpright
        ? Math.Min(app.Screen.Width / ShortSide, app.Screen.Height / LongSide)
        : Math.Min(app.Screen.Width / LongSide, app.Screen.Height / ShortSide);

    /// <summary>Where the pins that keep clear of each other stand in the layout under way, in pixels.</summary>
    internal List<UiRect> ClearPins { get; } = [];

    /// <summary>Where the pin barriers stand in the layout under way, in pixels.</summary>
    internal List<UiRect> PinBarriers { get; } = [];

    /// <summary>The field being typed in or the list that is open; shortcuts rest meanwhile.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Lays out every canvas now, and lists what shows or catches the pointer, from back to front.</summary>
    public IReadOnlyList<RectTransform> LayOut()
    {
        laidOutFrame = app.Time.Frame;
        SortCanvases();
        foreach (var canvas in canvases)
            canvas.Shown.Clear();
        ClearPins.Clear();
        PinBarriers.Clear();
        // From the front back, so that the screens that pins keep off are in place before the pins under them.
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (!canvases[i].IsEmbedded)
                canvases[i].Object.Rect().LayOutAsRoot(app.Screen.Size, PixelsPerUnit, canvases[i]);
        shown.Clear();
        foreach (var canvas in canvases)
            shown.AddRange(canvas.Shown);
        return shown;
    }

    /// <summary>The topmost widget at a point in the pointer's pixels.</summary>
    public RectTransform? WidgetAt(Vector2 screen, bool forDrag = false)
    {
        LayOutOnce();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var catches = shown[i].Catch;
            if ((catches == PointerCatch.Everything || (forDrag && catches == PointerCatch.Drags))
                && shown[i].Covers(screen))
                return shown[i];
        }
        return null;
    }

    /// <summary>Whether a click on the middle of a widget would reach it, rather than something over it.</summary>
    public bool IsReachable(RectTransform rect) => WidgetAt(rect.ScreenCenter)?.Object.IsWithin(rect.Object) == true;

    /// <summary>
    /// Has the next question lay out afresh, for code that changes widgets and measures them in one frame.
    /// </summary>
    public void ForgetLayout() => laidOutFrame = -1;

    internal void LayOutOnce()
    {
        if (laidOutFrame != app.Time.Frame)
            LayOut();
    }

    internal void Focus(Selectable? control)
    {
        var previous = Focused;
        Focused = control;
        if (previous != control)
            previous?.OnFocusLost();
    }

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        ForgetLayout();
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        ForgetLayout();
    }

    // An insertion sort: it keeps equals in order, allocates nothing and is one pass over a sorted list.
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }
}
