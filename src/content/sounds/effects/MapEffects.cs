/*
 * Composes the phrases for building and zooming on the map, with zooming in and out as mirror
 * images.
 */
using static Ketra.Content.Instruments;
using static Ketra.Content.Noises;

namespace Ketra.Content;

/// <summary>The sounds of moving about the world map.</summary>
internal static class MapEffects
{
    /// <summary>
    /// Both runs step by 0.14, so each Knock has its Snap; the Bell follows the last pair, at 0.28.
    /// </summary>
    public static Phrase Build() => new Phrase()
        .Run(Knock, "A4 A4 C5", every: 0.14f)
        .Run(Snap, "A6 A6 C7", every: 0.14f, gain: 0.35f)
        .Note(Bell, "C6 G6", 0.5f, at: 0.45f, gain: 0.8f);

    public static Phrase Zoom() => new Phrase().Note(Rush, "A5", 0.22f, slide: 5);

    public static Phrase ZoomIn() => new Phrase()
        .Note(Rush, "C5", 0.35f, slide: 19)
        .Run(Marimba, "G5 C6", every: 0.08f, at: 0.2f, gain: 0.5f);

    public static Phrase ZoomOut() => new Phrase()
        .Note(Rush, "G6", 0.35f, slide: -19)
        .Run(Marimba, "G5 C5", every: 0.08f, at: 0.1f, gain: 0.5f);
}
