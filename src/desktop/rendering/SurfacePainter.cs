/*
 * Turns each batch's material, blending and use of shadows into a set of flags, and the flags into
 * a shader that is loaded on first need and kept. Draw takes the batches in the order given, so
 * blended surfaces depend on the caller's sorting. What the picture shares is sent when the
 * program changes, and the material's values for each batch. The pattern is bound to texture unit
 * 1 and the shadow map to unit 0.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>What all surfaces of one picture share; <paramref name="Time"/> in seconds makes lava and sea flow.</summary>
internal readonly record struct SurfaceSetting(
    Matrix4x4 ViewProjection, Vector3 Eye, Lighting Lighting, ShadowMap? Shadows, float Time);

/// <summary>Draws batches, each with the leanest variant of the surface shader that its material allows.</summary>
/// <param name="thrifty">Whether only the ground takes shadows by the pixel, and all that stands on it by the vertex.</param>
internal sealed class SurfacePainter(GL gl, bool thrifty)
{
    /// <summary>
    /// The names reach the shader: ProgramFor passes them on in capitals, so Lit | Shiny loads with
    /// LIT and SHINY, and renaming one here means renaming it there.
    /// </summary>
    [Flags]
    enum Variant
    {
        Lit = 1,
        Shadowed = 2,
        Shiny = 4,
        Molten = 8,
        Sea = 16,
        Blended = 32,
        VertexShadow = 64,
    }

    const int TrianglesPerFlush = 4000;

    readonly Dictionary<Variant, ShaderProgram> programs = [];
    readonly uint pattern = FlowPattern.Create(gl);

    public void Draw(List<Batch> batches, in SurfaceSetting setting)
    {
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, pattern);
        gl.ActiveTexture(TextureUnit.Texture0);
        // Unit 0 stays active for code that later binds a texture without choosing a unit, as
        // SmoothCanvas does.
        gl.BindTexture(TextureTarget.Texture2D, setting.Shadows?.Texture ?? 0);

        ShaderProgram? current = null;
        int triangles = 0;
        foreach (var batch in batches)
        {
            var program = ProgramFor(VariantFor(batch, setting.Shadows != null));
            // A program keeps its uniforms, but the setting can differ between calls, so the first
            // batch of each call sends it again even to a program used before.
            if (program != current)
                Begin(current = program, setting);

            var material = batch.Material;
            program.Set("uColor", material.Color);
            program.Set("uAccent", material.Accent);
            program.Set("uRim", material.Rim);
            program.Set("uGloss", material.Gloss);
            program.Set("uEmission", material.Emission);
            program.Set("uPatternScale", 1 / material.PatternSize);
            gl.FrontFace(batch.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            batch.Model.Surface.Draw(batch.Span);

            // A software renderer can fill what it has on other threads while this one goes on with the vertices.
            triangles += batch.Model.Surface.TriangleCount * batch.Instances.Count;
            if (triangles > TrianglesPerFlush)
            {
                gl.Flush();
                triangles = 0;
            }
        }
    }

    Variant VariantFor(Batch batch, bool shadows)
    {
        var material = batch.Material;
        var variant = material.Shading switch
        {
            Shading.Lit => material.IsShiny ? Variant.Lit | Variant.Shiny : Variant.Lit,
            Shading.Molten => Variant.Molten,
            Shading.Sea => Variant.Sea,
            _ => default,
        };
        // This groups as shadows && (Lit or Sea). If thrifty, casters and shiny surfaces take
        // shadows by the vertex, and only a dull surface that casts none takes them by the pixel.
        if (shadows && material.Shading is Shading.Lit or Shading.Sea)
            variant |= thrifty && (batch.CastsShadow || material.IsShiny) ? Variant.VertexShadow : Variant.Shadowed;
        return batch.Blending == Blending.Opaque ? variant : variant | Variant.Blended;
    }

    ShaderProgram ProgramFor(Variant variant)
    {
        if (!programs.TryGetValue(variant, out var program))
        {
            // With no flag set, ToString would give "0" as a name, so an empty list is passed
            // instead.
            programs[variant] = program = ShaderProgram.Load(gl, "surface.vert", "surface.frag",
                variant == default ? [] : variant.ToString().ToUpperInvariant().Split(", "));
        }
        return program;
    }

    static void Begin(ShaderProgram program, in SurfaceSetting setting)
    {
        var light = setting.Lighting;
        program.Use();
        program.Set("uViewProjection", setting.ViewProjection);
        program.Set("uEye", setting.Eye);
        program.Set("uTime", setting.Time);
        program.Set("uPattern", 1);
        program.Set("uToSun", Vector3.Normalize(light.ToSun));
        program.Set("uSun", light.Sun);
        program.Set("uSky", light.Sky);
        program.Set("uGround", light.Ground);
        program.Set("uRimLight", light.Rim);
        if (setting.Shadows is not { } shadows)
            return;

        Vector3 sun = new(light.Sun.R, light.Sun.G, light.Sun.B), sky = new(light.Sky.R, light.Sky.G, light.Sky.B);
        // Weighs the sun against sun and sky together, channel by channel: sun 1, sky 0.7 and
        // strength 1 give 1 / 1.5, about 0.67. The floor of 0.01 avoids a division by zero where
        // both are black.
        program.Set("uShadowLoss", sun / Vector3.Max(sun * 0.8f + sky, new Vector3(0.01f)) * light.ShadowStrength);
        program.Set("uShadowSpace", shadows.Space);
        program.Set("uShadowBias", shadows.Bias);
        program.Set("uShadowSharpness", shadows.Sharpness);
    }
}
