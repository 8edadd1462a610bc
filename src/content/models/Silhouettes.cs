/*
 * Holds two closed outlines whose points run counterclockwise from the bottom tip; the heart joins
 * two mirrored arcs at a notch 0.6 above the origin.
 */
namespace Ketra.Content;

/// <summary>Outlines to extrude, each about two units across.</summary>
static class Silhouettes
{
    public static readonly Vector2[] Heart =
    [
        new(0, -0.95f), .. Outlines.Arc(new(0.47f, 0.36f), 0.53f, -42, 135, 6),
        new(0, 0.6f), .. Outlines.Arc(new(-0.47f, 0.36f), 0.53f, 45, 222, 6),
    ];

    public static readonly Vector2[] Bolt =
        [new(-0.3f, -1.1f), new(0.75f, 0.3f), new(0.18f, 0.3f), new(0.5f, 1), new(-0.3f, 1), new(-0.7f, -0.2f),
            new(-0.1f, -0.2f)];
}
