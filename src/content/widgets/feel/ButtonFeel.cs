namespace Ketra.Content;

/// <summary>
/// Lifts a button's face under the pointer, sinks it onto its lip when pressed and greys it when out of use.
/// </summary>
public sealed class ButtonFeel(UiPanel face, Tone tone) : Component
{
    const float HoverLift = 2, PressDepth = Theme.Lip - 2, UnitsPerFrame = 1.5f;

    readonly List<(UiText Text, Color Outline)> labels = [];
    Selectable control = null!;
    (Tone Tone, float Lift, bool Usable)? shown;

    /// <summary>Can change at any time, as for a tab that becomes the selected one.</summary>
    public Tone Tone { get; set; } = tone;

    protected override void OnWake()
    {
        control = Require<Selectable>();
        foreach (var text in Object.GetComponentsInChildren<UiText>(includeInactive: true))
            labels.Add((text, text.OutlineColor));
    }

    protected override void OnEnable() => Show(0);

    protected override void OnLateUpdate()
    {
        float goal = control.IsPressed ? -PressDepth : control.IsHovered ? HoverLift : 0;
        float lift = Maths.MoveTowards(shown!.Value.Lift, goal, UnitsPerFrame);
        if (shown != (Tone, lift, control.Interactable))
            Show(lift);
    }

    void Show(float lift)
    {
        bool usable = control.Interactable;
        shown = (Tone, lift, usable);
        var paint = usable ? Tone : Theme.Disabled;
        float light = Math.Max(0, lift) / HoverLift * 0.12f;
        (face.Color, face.BottomColor, face.LipColor) = (paint.Top.Lighter(light), paint.Bottom.Lighter(light), paint.Lip);
        face.Lip = Theme.Lip + lift;
        face.Object.Rect().Offset = new Vector2(0, lift);
        foreach (var (text, outline) in labels)
            text.OutlineColor = usable ? outline : Theme.Disabled.Lip;
    }
}
