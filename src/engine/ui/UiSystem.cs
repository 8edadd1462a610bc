namespace Ketra.Engine;

/// <summary>
/// The canvases of one application. They are laid out only when a picture is painted, the pointer acts or a size is
/// asked for, so nothing needs marking as changed and a run without a window pays nothing.
/// </summary>
public sealed class UiSystem
{
    const float LongSide = 1280, ShortSide = 720;

    readonly Application _app;
    readonly List<Canvas> _canvases = [];
    readonly List<RectTransform> _shown = [];
    long _laidOutFrame = -1;

    internal UiSystem(Application app)
    {
        _app = app;
        app.Loop.On(FramePhase.Input, new PointerRouter(app).Update);
    }

    /// <summary>The window puts the real font here.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    public bool IsUpright => !_app.Screen.IsLandscape;

    /// <summary>The canvas is at least 1280 by 720 units, or 720 by 1280 upright; one side grows to fill the screen.</summary>
    public float PixelsPerUnit => IsUpright
        ? Math.Min(_app.Screen.Width / ShortSide, _app.Screen.Height / LongSide)
        : Math.Min(_app.Screen.Width / LongSide, _app.Screen.Height / ShortSide);

    /// <summary>The field being typed in or the list that is open; shortcuts rest meanwhile.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Lays out every canvas now, and lists what shows or catches the pointer, from back to front.</summary>
    public IReadOnlyList<RectTransform> LayOut()
    {
        _laidOutFrame = _app.Time.Frame;
        SortCanvases();
        foreach (var canvas in _canvases)
            canvas.Shown.Clear();
        for (int i = 0; i < _canvases.Count; i++)
            if (!_canvases[i].IsEmbedded)
                _canvases[i].Object.Rect().LayOutAsRoot(_app.Screen.Size, PixelsPerUnit, _canvases[i]);
        _shown.Clear();
        foreach (var canvas in _canvases)
            _shown.AddRange(canvas.Shown);
        return _shown;
    }

    /// <summary>The topmost widget at a point in the pointer's pixels.</summary>
    public RectTransform? WidgetAt(Vector2 screen, bool forDrag = false)
    {
        LayOutOnce();
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var catches = _shown[i].Catch;
            if ((catches == PointerCatch.Everything || (forDrag && catches == PointerCatch.Drags)) && _shown[i].Covers(screen))
                return _shown[i];
        }
        return null;
    }

    /// <summary>Whether a click on the middle of a widget would reach it, rather than something over it.</summary>
    public bool IsReachable(RectTransform rect) => WidgetAt(rect.ScreenCenter)?.Object.IsWithin(rect.Object) == true;

    /// <summary>Has the next question lay out afresh, for code that changes widgets and measures them in one frame.</summary>
    public void ForgetLayout() => _laidOutFrame = -1;

    internal void LayOutOnce()
    {
        if (_laidOutFrame != _app.Time.Frame)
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
        _canvases.Add(canvas);
        ForgetLayout();
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        ForgetLayout();
    }

    // An insertion sort: it keeps equals in order, allocates nothing and is one pass over a sorted list.
    void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
            for (int j = i; j > 0 && _canvases[j - 1].SortOrder > _canvases[j].SortOrder; j--)
                (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
    }
}
