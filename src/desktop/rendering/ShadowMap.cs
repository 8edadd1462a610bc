using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>
/// The scene as the sun sees it, as a small blurred map of cover and height. Being blurred beforehand, it gives a soft
/// shadow for a single texture read.
/// </summary>
internal sealed class ShadowMap
{
    const int Margin = 4, Oversampling = 2;

    // The whole of a map is cleared for each picture, so the smallest that will do is taken.
    static readonly int[] Sizes = [128, 256, 512];

    readonly GL gl;
    readonly CoverTriangle cover;
    readonly (RenderTarget Sharp, RenderTarget Soft)[] maps;
    readonly ShaderProgram cast, soften;
    RenderTarget sharp, soft;

    public ShadowMap(GL gl, CoverTriangle cover)
    {
        (this.gl, this.cover) = (gl, cover);
        RenderTarget Square(int side) => new(gl, side, side, InternalFormat.RG16);
        maps = Array.ConvertAll(Sizes, size => (Square(size * Oversampling), Square(size)));
        (sharp, soft) = maps[0];
        cast = ShaderProgram.Load(gl, "shadow.vert", "shadow.frag");
        soften = cover.Load("soften.frag");
    }

    public uint Texture => soft.Texture;

    /// <summary>From the world to the map's texture coordinates and its heights from 0 to 1.</summary>
    public Matrix4x4 Space { get; private set; }

    /// <summary>How far, in world units, a surface must stand off itself to stay out of its own shadow.</summary>
    public float Bias { get; private set; }

    /// <summary>How fast a shadow deepens with the map's height above a surface.</summary>
    public float Sharpness { get; private set; }

    public void Render(DrawList list, Lighting lighting)
    {
        var casters = list.Casters;
        var extent = casters.Max - casters.Min;
        float texel = MathF.Max(lighting.ShadowBlur / 2, 0.005f);
        while (MathF.Max(extent.X, extent.Y) / texel > Sizes[^1] - 3 * Margin)
            texel *= 1.25f;

        // The map moves by whole texels, so that shadows keep still under a moving camera.
        var corner = (Vector2.Round(new Vector2(casters.Min.X, casters.Min.Y) / texel) - new Vector2(Margin)) * texel;
        int width = (int)(extent.X / texel) + 2 * Margin, height = (int)(extent.Y / texel) + 2 * Margin;
        int fitting = 0;
        while (Sizes[fitting] < Math.Max(width, height))
            fitting++;
        (sharp, soft) = maps[fitting];
        var toTexels = casters.SunSpace * Matrix4x4.CreateTranslation(-new Vector3(corner, casters.Min.Z))
            * Matrix4x4.CreateScale(1 / texel, 1 / texel, 1 / extent.Z);
        Space = toTexels * Matrix4x4.CreateScale(1f / soft.Width, 1f / soft.Width, 1);
        Bias = texel * 0.9f;
        Sharpness = extent.Z / (texel * 3);

        gl.Disable(EnableCap.DepthTest);
        DrawCasters(list, toTexels * Matrix4x4.CreateScale(1f / width, 1f / height, 1), width, height);
        Soften(width, height);
    }

    void DrawCasters(DrawList list, Matrix4x4 space, int width, int height)
    {
        sharp.Begin(width * Oversampling, height * Oversampling);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.Max);
        gl.Enable(EnableCap.CullFace);
        cast.Use();
        cast.Set("uShadowSpace", space);
        foreach (var batch in list.Opaque)
        {
            if (!batch.CastsShadow)
                continue;
            gl.FrontFace(batch.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            batch.Model.Silhouette.Draw(batch.Span);
        }
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
    }

    void Soften(int width, int height)
    {
        soft.Begin(width, height);
        gl.BindTexture(TextureTarget.Texture2D, sharp.Texture);
        soften.Use();
        soften.Set("uSpan", new Vector2(width, height) / soft.Width);
        soften.Set("uTexel", new Vector2(1f / sharp.Width));
        cover.Draw();
    }
}
