/*
 * Lets the player edit one line of text, with a caret, a marking of the whole text and sideways
 * scrolling. A click takes the focus and remembers the text for Escape; while focused, OnUpdate
 * passes the frame's events to Insert for text and to Press for keys. Edits by the player go
 * through Replace, which sets Text before raising ValueChanged, so a subscriber may set Text again
 * to filter it. Losing the focus raises EditEnded, after Escape with the old text restored.
 */
using System.Globalization;

namespace Ketra.Engine;

/// <summary>
/// One line of text to type in. The first click marks all of it, to be typed over. Enter or a click elsewhere ends the
/// editing; Escape also undoes it.
/// </summary>
public sealed class UiInputField : Selectable, IPointerClickHandler
{
    const int BlinkFrames = 32;

    readonly Signal<string> valueChanged = new(), editEnded = new();
    readonly Signal<Unit> overflowed = new();
    string textBefore = "";
    int caret;
    long caretMovedFrame;

    /// <summary>Floating and stretched across a clipping parent, which also holds the caret.</summary>
    public required UiText Label { get; init; }
    public required RectTransform Caret { get; init; }
    public required RectTransform Highlight { get; init; }
    public RectTransform? Placeholder { get; init; }
    public int CharacterLimit { get; set; } = int.MaxValue;

    public IObservable<string> ValueChanged => valueChanged;
    public IObservable<string> EditEnded => editEnded;

    /// <summary>Typing went past <see cref="CharacterLimit"/>, and what did not fit was left out.</summary>
    public IObservable<Unit> Overflowed => overflowed;

    public string Text
    {
        get => Label.Text;
        set
        {
            // Keeping the caret's distance from the end keeps its place when a filter drops what was just typed.
            int fromEnd = Text.Length - caret;
            Label.Text = value;
            caret = Math.Clamp(Text.Length - fromEnd, 0, Text.Length);
            Placeholder?.Hidden = Text.Length > 0;
            if (IsFocused)
                ShowCaret();
        }
    }

    bool IsAllMarked
    {
        get => !Highlight.Hidden;
        set => Highlight.Hidden = !value;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable)
            return;
        var label = Label.Object.Rect();
        float x = label.ScreenToPoint(e.Position).X * label.Size.X;
        // The caret passes each letter whose middle lies left of the pointer: with letters 10
        // wide, x = 14 is past the middle at 5 but not the one at 15, so the caret is 1.
        for (caret = 0; caret < Text.Length && (WidthUpTo(caret) + WidthUpTo(After(caret))) / 2 < x;)
            caret = After(caret);
        // Must be worked out before Focus changes IsFocused. A click on a field that already has
        // the focus clears the marking and keeps the caret found above.
        IsAllMarked = !IsFocused && Text.Length > 0;
        if (!IsFocused)
        {
            caret = Text.Length;
            // Focus comes before IsTyping is set, because a field that loses the focus clears it.
            App.Ui.Focus(this);
            (App.Input.IsTyping, textBefore) = (true, Text);
            ReportUse();
        }
        ShowCaret();
    }

    internal override void OnFocusLost()
    {
        (App.Input.IsTyping, IsAllMarked) = (false, false);
        // ShowCaret narrows and shifts the label to scroll it; this stretches it across its parent
        // again.
        var label = Label.Object.Rect();
        (label.AnchorMax, label.Offset, Caret.Hidden) = (Anchor.Right, Vector2.Zero, true);
        editEnded.OnNext(Text);
    }

    protected override void OnWake() => (Caret.Hidden, IsAllMarked) = (true, false);

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        // The caret shows for frames 0 to 31 since its last move and hides for 32 to 63, so moving
        // it restarts the blink.
        Caret.Hidden = (App.Time.Frame - caretMovedFrame) / BlinkFrames % 2 == 1;
        foreach (var input in App.Input.Events)
        {
            // An earlier event of the same frame may have ended the editing, so the focus is
            // checked again for each.
            if (IsFocused && input is { Kind: InputKind.Text, Text: { } typed })
                Insert(typed);
            else if (IsFocused && input.Kind is InputKind.KeyDown or InputKind.KeyRepeat)
                Press(input.Key);
        }
    }

    void Press(Key key)
    {
        switch (key)
        {
            case Key.Left: MoveCaret(Before(caret)); break;
            case Key.Right: MoveCaret(After(caret)); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Backspace: Replace(Before(caret), caret, ""); break;
            case Key.Delete: Replace(caret, After(caret), ""); break;
            case Key.Enter or Key.Tab: ReleaseFocus(); break;
            case Key.Escape:
                Replace(0, Text.Length, textBefore);
                ReleaseFocus();
                break;
        }
    }

    void Insert(string typed)
    {
        var dropped = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune))
                continue;
            // The first letter typed over marked text replaces all of it, so the limit, counted in
            // UTF-16 units, does not hold it back.
            if (IsAllMarked || Text.Length + rune.Utf16SequenceLength <= CharacterLimit)
                Replace(caret, caret, rune.ToString());
            else
                dropped = true;
        }
        if (dropped)
            overflowed.OnNext(default);
    }

    void Replace(int from, int to, string with)
    {
        if (IsAllMarked)
            (from, to, IsAllMarked) = (0, Text.Length, false);
        string edited = Text[..from] + with + Text[to..];
        if (edited == Text)
            return;
        // The Text setter keeps the distance from the end: typing x at 2 in "abcd" leaves two
        // letters after the caret, which lands on 3.
        caret = to;
        Text = edited;
        valueChanged.OnNext(edited);
    }

    void MoveCaret(int index)
    {
        (caret, IsAllMarked) = (index, false);
        ShowCaret();
    }

    void ShowCaret()
    {
        var label = Label.Object.Rect();
        float x = WidthUpTo(caret), width = WidthUpTo(Text.Length);
        float room = Math.Max(0, Label.Object.Parent!.Rect().Size.X - Caret.Size.X);
        // Scrolls no further than it takes to show the caret: with room 100, width 150 and the
        // caret at 130, a scroll of 0 becomes 30. The upper limit, here 50, closes the gap on the
        // right when text gets shorter.
        float scrolled = Math.Min(Math.Clamp(-label.Offset.X, x - room, x), Math.Max(0, width - room));
        (label.AnchorMax, label.Offset) = (Anchor.Left, new Vector2(-scrolled, 0));
        Highlight.Width = width - scrolled;
        (Caret.Offset, caretMovedFrame) = (new Vector2(x - scrolled, 0), App.Time.Frame);
    }

    float WidthUpTo(int index) => App.Ui.TextMeasure.Width(Text.AsSpan(0, index)) * Label.FontSize;

    int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    int Before(int index)
    {
        int previous = 0;
        // Text elements are measured forwards, so the one before the index is found by walking
        // from the start.
        while (previous < index && After(previous) < index)
            previous = After(previous);
        return previous;
    }
}
