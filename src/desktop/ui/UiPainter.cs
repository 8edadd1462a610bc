using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Paints an application's canvases over the bound framebuffer.</summary>
sealed class UiPainter
{
    // A widget that is scaled up further is rasterised at twice the size, so that it stays sharp.
    const float Enlarged = 1.3f;

    readonly Typesetter typesetter = new();
    readonly QuadBatch batch;
    readonly RasterAtlas atlas;
    readonly TextPainter texts;
    readonly ModelPainter models;

    public UiPainter(GL gl, SceneRenderer scenes)
    {
        batch = new QuadBatch(gl);
        atlas = new RasterAtlas(gl, batch);
        texts = new TextPainter(typesetter);
        models = new ModelPainter(gl, scenes, batch);
    }

    public IReadOnlyList<RectTransform> LayOut(Application app)
    {
        app.Ui.TextMeasure = typesetter;
        return app.Ui.LayOut();
    }

    /// <summary>
    /// The index of the topmost panel that hides the whole screen, or -1: nothing behind it needs drawing.
    /// </summary>
    public static int FindCurtain(IReadOnlyList<RectTransform> widgets, Vector2 screen)
    {
        int i = widgets.Count - 1;
        while (i >= 0 && !Hides(widgets[i], screen))
            i--;
        return i;
    }

    public void Paint(Application app, IReadOnlyList<RectTransform> widgets, int first)
    {
        float pixelsPerUnit = app.Ui.PixelsPerUnit;
        batch.Begin(app.Screen.Size);
        atlas.Reserve(app.Screen.Size);
        for (int i = first; i < widgets.Count; i++)
        {
            var rect = widgets[i];
            float overhang = 32 * pixelsPerUnit;
            if (rect.Graphic is not null && !rect.PixelBounds.Grown(overhang).Intersect(rect.PixelClip).IsEmpty)
                Paint(rect, BrushFor(rect, pixelsPerUnit));
        }
        batch.Flush();
    }

    static bool Hides(RectTransform rect, Vector2 screen) =>
        rect is { Opacity: >= 1, Graphic: UiPanel { Radius: 0, Border: 0, Color.A: >= 1, BottomColor: null or { A: >= 1 } } }
        && rect.ToPixels.M12 == 0
        && rect.PixelBounds.Intersect(rect.PixelClip) is var area
        && area.Contains(Vector2.One) && area.Contains(screen - Vector2.One);

    void Paint(RectTransform rect, in Brush brush)
    {
        switch (rect.Graphic)
        {
            case UiPanel panel: PanelPainter.Paint(brush, panel); break;
            case UiText text: texts.Paint(brush, text); break;
            case UiImage { Sprite: VectorSprite icon } image: IconPainter.Paint(brush, icon, image.Color); break;
            case UiImage { Sprite: PortraitSprite portrait } image: models.Paint(brush, portrait, image.Color); break;
            case UiModelView view: models.Paint(rect, view); break;
        }
    }

    Brush BrushFor(RectTransform rect, float pixelsPerUnit)
    {
        var toPixels = rect.ToPixels;
        if (toPixels.X.Length() > pixelsPerUnit * Enlarged)
            pixelsPerUnit *= 2;
        var transform = Matrix3x2.CreateScale(1 / pixelsPerUnit) * toPixels;

        // A widget at its natural size and angle lies on whole pixels, where rasters are shown as they were drawn.
        if ((transform.X - Vector2.UnitX).Length() + (transform.Y - Vector2.UnitY).Length() < 1e-4f)
            transform = Matrix3x2.CreateTranslation(Vector2.Round(transform.Translation));
        batch.Clip(rect.PixelClip);
        batch.Transform = transform;
        return new Brush(batch, atlas, Vector2.Round(rect.Size * pixelsPerUnit), pixelsPerUnit, rect.Opacity);
    }
}
