/*
 * Draws 3D models among the batched quads of the UI. A live view is rendered anew on each call,
 * while a portrait is rendered into a texture, kept by sprite and size, and added to the batch as
 * a quad. Both ways flush the batch before the scene is drawn, so that quads queued earlier also
 * reach the screen earlier.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Paints 3D models into the UI: live in a panel, or as portraits that are rendered once and kept.</summary>
sealed class ModelPainter(GL gl, SceneRenderer scenes, QuadBatch batch)
{
    /// <summary>
    /// Sizes go up in steps so that near ones share a portrait: sides 50 and 60 ask for 100 and 120
    /// pixels and both get 128. The store has room for 16 portraits of the largest size.
    /// </summary>
    const int SizeStep = 32, LargestPortrait = 1024, PixelsToKeep = 16 << 20;

    /// <summary>
    /// Swaps top and bottom, since OpenGL keeps the lowest row of a rendered texture first.
    /// </summary>
    static readonly UiRect BottomUp = new(Vector2.UnitY, Vector2.UnitX);

    readonly Dictionary<(PortraitSprite, int), RenderTarget> portraits = [];
    int pixelsKept;

    public void Paint(RectTransform rect, UiModelView view)
    {
        var (corner, size) = (Vector2.Round(rect.PixelBounds.Min), Vector2.Round(rect.PixelBounds.Size));
        // A live model cannot fade, so it comes and goes halfway through its panel's fading.
        if (rect.Opacity < 0.5f || size.X < 1 || size.Y < 1)
            return;
        batch.Flush();
        batch.BeginScissor();
        scenes.Draw(view.Object, Viewpoint(view.Framing, view.Transform, size.X / size.Y),
            new PixelRect((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y));
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Paint(in Brush brush, PortraitSprite sprite, Color color)
    {
        float side = Math.Min(brush.Size.X, brush.Size.Y);
        if (side < 1)
            return;
        // About twice the size that it is shown at, for smooth edges.
        int pixels = Math.Min(LargestPortrait, (int)MathF.Ceiling(side * 2 / SizeStep) * SizeStep);
        if (!portraits.TryGetValue((sprite, pixels), out var portrait))
            portrait = Render(sprite, pixels);
        var corner = (brush.Size - new Vector2(side)) / 2;
        var tint = brush.Tint(color);
        batch.Add(portrait.Texture, new UiRect(corner, corner + new Vector2(side)), BottomUp, tint, tint);
    }

    RenderTarget Render(PortraitSprite sprite, int pixels)
    {
        // This must also come before portraits are forgotten: a queued quad may still use a
        // texture that is about to be deleted.
        batch.Flush();
        if (pixelsKept + pixels * pixels > PixelsToKeep)
            ForgetPortraits();
        pixelsKept += pixels * pixels;

        // The new target binds its own framebuffer, so the current one is noted here and bound
        // again below.
        uint screen = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        var subject = Build.Obj("Portrait", sprite.BuildModel());
        var portrait = portraits[(sprite, pixels)] = new RenderTarget(gl, pixels, pixels, InternalFormat.Rgba8);
        portrait.Begin(pixels, pixels);
        scenes.Draw(subject, Viewpoint(sprite.Framing, subject.Transform, 1), new PixelRect(0, 0, pixels, pixels));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, screen);
        batch.Resume();
        return portrait;
    }

    void ForgetPortraits()
    {
        foreach (var portrait in portraits.Values)
            portrait.Dispose();
        portraits.Clear();
        pixelsKept = 0;
    }

    /// <summary>
    /// The framing is relative to the model, so the eye is worked out there and then carried into
    /// the world by the model's transform.
    /// </summary>
    static Viewpoint Viewpoint(Framing framing, Transform stage, float aspect)
    {
        var view = Engine.Viewpoint.LookingAt(framing.Eye(aspect), framing.Target, Framing.FieldOfView);
        return view with { Position = stage.TransformPoint(view.Position), Rotation = stage.Rotation * view.Rotation };
    }
}
