/*
 * Eases one share from 0 (off) to 1 (on) after each frame's updates, and derives both the knob's
 * anchors and the track's colour from it.
 */
namespace Ketra.Content;

/// <summary>Slides a toggle's knob across and lights its track.</summary>
sealed class ToggleFeel(UiPanel track, RectTransform knob) : Component
{
    /// <summary>
    /// A full slide takes seven frames, as 1 / 0.16 is 6.25.
    /// </summary>
    const float SharePerFrame = 0.16f;

    UiToggle toggle = null!;
    float? shownShare;

    protected override void OnWake() => toggle = Require<UiToggle>();

    /// <summary>
    /// Forgetting the share makes the knob start at its goal when the toggle is next shown, rather
    /// than slide there.
    /// </summary>
    protected override void OnDisable() => shownShare = null;

    protected override void OnLateUpdate()
    {
        float goal = toggle.IsOn ? 1 : 0;
        float share = Maths.MoveTowards(shownShare ?? goal, goal, SharePerFrame);
        shownShare = share;
        knob.AnchorMin = knob.AnchorMax = new Vector2(share, 0.5f);
        track.Color = Color.Lerp(Theme.Sunken, (toggle.Interactable ? Theme.Positive : Theme.Disabled).Bottom, share);
    }
}
