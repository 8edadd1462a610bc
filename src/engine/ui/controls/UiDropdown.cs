namespace Ketra.Engine;

/// <summary>Shows one of several options, and opens a list to choose another.</summary>
public sealed class UiDropdown : UiButton
{
    const float ListGap = 8;

    readonly Signal<int> valueChanged = new();

    public required UiText Caption { get; init; }

    /// <summary>An inactive, floating child with a canvas of its own and a greatest height.</summary>
    public required RectTransform List { get; init; }

    /// <summary>The object within the list that takes the rows.</summary>
    public required SceneObject Rows { get; init; }

    /// <summary>Builds a row with a button, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, SceneObject> BuildRow { get; init; }

    /// <summary>Turns an option into the text that is shown for it.</summary>
    public Func<string, string> Wording { get; set; } = option => option;

    public IReadOnlyList<string> Options { get; private set; } = [];
    public IObservable<int> ValueChanged => valueChanged;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Max(0, Math.Min(value, Options.Count - 1));
            Caption.Text = Options.Count > 0 ? Wording(Options[field]) : "";
        }
    }

    /// <summary>Replaces the options and chooses the first.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        ReleaseFocus();
        Options = [.. options];
        Value = 0;
    }

    internal override void OnFocusLost() => List.Object.SetActive(false);

    protected override void OnClicked()
    {
        if (IsFocused)
            ReleaseFocus();
        else if (Options.Count > 0)
            Open();
    }

    protected override void OnUpdate()
    {
        if (IsFocused && App.Input.TakePress(Key.Escape))
            ReleaseFocus();
    }

    void Open()
    {
        App.Ui.Focus(this);
        while (Rows.Children.Count > 0)
            Rows.Children[^1].DestroyImmediately();
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var row = Rows.Add(BuildRow(Wording(Options[i]), i == Value));
            row.Require<UiButton>().Clicked.Subscribe(_ => Choose(index)).AddTo(row);
        }
        List.Object.SetActive(true);

        var rect = Object.Rect();
        float roomBelow = (App.Screen.Height - rect.PointToScreen(Anchor.Bottom).Y) / App.Ui.PixelsPerUnit;
        bool below = roomBelow >= List.Size.Y + ListGap;
        (List.AnchorMin, List.AnchorMax) =
            below ? (Anchor.TopLeft, Anchor.TopRight) : (Anchor.BottomLeft, Anchor.BottomRight);
        List.Offset = new Vector2(0, (rect.Size.Y + ListGap) * (below ? -1 : 1));
        if (Rows.GetComponentInParent<UiScrollView>() is { } view && view.Object.IsWithin(List.Object))
            view.ScrollTo(Rows.Children[Value].Rect());
    }

    void Choose(int index)
    {
        ReleaseFocus();
        if (index == Value)
            return;
        Value = index;
        valueChanged.OnNext(index);
    }
}
