namespace Ketra.Content;

/// <summary>Slides a toggle's knob across and lights its track.</summary>
sealed class ToggleFeel(UiPanel track, RectTransform knob) : Component
{
    const float SharePerFrame = 0.16f;

    UiToggle _toggle = null!;
    float? _share;

    protected override void OnWake() => _toggle = Require<UiToggle>();

    protected override void OnDisable() => _share = null;

    protected override void OnLateUpdate()
    {
        float goal = _toggle.IsOn ? 1 : 0;
        float share = Maths.MoveTowards(_share ?? goal, goal, SharePerFrame);
        _share = share;
        knob.AnchorMin = knob.AnchorMax = new Vector2(share, 0.5f);
        track.Color = Color.Lerp(Theme.Sunken, (_toggle.Interactable ? Theme.Positive : Theme.Disabled).Bottom, share);
    }
}
