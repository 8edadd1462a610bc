/*
 * Paints user interface layers off screen and checks the pixels. One test covers clipping,
 * rounding, opacity and layer order, the other whether icons survive a crowded atlas. It shares
 * the OpenGL collection, so it never draws alongside other tests of that collection.
 */
using Ketra.Content;
using Ketra.Desktop;
using SkiaSharp;
using static Ketra.Content.Widgets;

namespace Ketra.Tests.Desktop;

[Collection("OpenGL")]
public sealed class UiPaintingTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Panels_are_rounded_clipped_faded_and_stacked_by_their_layers_order()
    {
        using var world = new World();
        using var renderer = new OffscreenRenderer();
        var client = world.LaunchScene(() =>
        [
            Layer("Front", 1,
                Stack(Plate(Red, 40).Sized(200).Anchored(Anchor.TopLeft)).Sized(200, 100).Clipped()
                    .Having(new UiOpacity { Alpha = 0.5f })),
            Layer("Back", 0, Plate(Color.White, 0).Stretched()),
        ]);

        using var picture = renderer.Capture(client.App);

        // Half-transparent red over white leaves a green of about 127. That also proves the order,
        // because the front layer is listed first yet lies on top.
        Assert.InRange(picture.GetPixel(640, 360).Green, 126, 129);
        Assert.InRange(picture.GetPixel(540, 409).Green, 126, 129);
        // The 200 by 100 stack sits in the middle of the screen, from (540, 310) up to (740, 410).
        // The first two points lie just past its left and lower edges. The third lies inside but
        // is cut off by the rounding: it is 54 pixels from the corner's centre at (580, 350), and
        // the radius is 40.
        Assert.All([(539, 409), (540, 410), (542, 312)],
            at => Assert.Equal(SKColors.White, picture.GetPixel(at.Item1, at.Item2)));
    }

    [Fact]
    public void Every_icon_paints_and_a_picture_is_the_same_after_the_atlas_has_overflowed()
    {
        using var world = new World();
        using var renderer = new OffscreenRenderer();
        var icons = typeof(Icons).GetFields().Select(field => (Sprite)field.GetValue(null)!).ToList();
        var client = world.LaunchScene(() =>
        [
            Layer("Flood", 0, icons.Select(icon => Icon(icon, 500))).Inactive(),
            Layer("Screen", 1,
                Plate(Color.Black, 0).Stretched(),
                Card(Literal("Ketra 你好", Theme.Title), Grid(64, 64, icons.Select(icon => Icon(icon, 64))))),
        ]);
        using var before = renderer.Capture(client.App);

        // Turning on the large icons fills the atlas, while the opaque black plate of the higher
        // layer hides them, so the picture should stay the same.
        client.Do(() => client.App.Scenes.Active.Roots[0].SetActive(true));
        using var after = renderer.Capture(client.App);

        Assert.All(before.Bytes.Zip(after.Bytes).Where(pair => pair.First != pair.Second),
            pair => Assert.InRange(pair.First - pair.Second, -2, 2));
        Assert.All(client.Widgets("Screen/Icon"), icon =>
        {
            var corner = icon.Rect().PixelBounds.Min;
            // The index walks the icon's 64 by 64 square row by row: 130 is column 2, row 2. One
            // bright pixel is enough.
            Assert.Contains(Enumerable.Range(0, 64 * 64),
                i => after.GetPixel((int)corner.X + i % 64, (int)corner.Y + i / 64).Green > 140);
        });
    }
}
