using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>
/// Draws the 3D world into the bound framebuffer. It puts back the framebuffer, viewport and scissor test, and leaves
/// premultiplied blending on and depth test and culling off.
/// </summary>
public sealed class SceneRenderer
{
    const int Samples = 4, SmallPanel = 192;

    readonly GL gl;
    readonly bool software;
    readonly CoverTriangle cover;
    readonly DrawList list;
    readonly ShadowMap shadows;
    readonly SurfacePainter surfaces;
    readonly SmoothCanvas screenCanvas, panelCanvas, smallPanelCanvas;
    readonly ShaderProgram backdropShader;
    float time;

    public SceneRenderer(GL gl)
    {
        software = SoftwareDriver.IsBehind(gl);
        if (software)
            SoftwareDriver.KeepFreedMemory();

        this.gl = gl;
        cover = new CoverTriangle(gl);
        list = new DrawList(gl);
        shadows = new ShadowMap(gl, cover);
        surfaces = new SurfacePainter(gl, software);
        // A processor can afford multisampling for the one large model, but not for the screen or many small ones.
        screenCanvas = new SmoothCanvas(gl, cover, software ? 0 : Samples);
        panelCanvas = new SmoothCanvas(gl, cover, Samples);
        smallPanelCanvas = new SmoothCanvas(gl, cover, software ? 0 : Samples);
        backdropShader = cover.Load("backdrop.frag");

        Material[] common = [Material.Lit, Material.Toy, Material.Unlit, Material.Transparent];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        WarmUp(SmallPanel - 1, backdrop: null, common);
        WarmUp(SmallPanel + 1, backdrop: null, common);
        WarmUp(SmallPanel, Backdrop.Night,
            [.. common, Material.Molten, Material.Sea, Faded(Material.Lit), Faded(Material.Toy)]);

        static Material Faded(Material material) => material with { Blending = Blending.Transparent };
    }

    /// <summary>Fills the picture with what the main camera sees, or with the plain backdrop if there is none.</summary>
    public void Draw(Application app, int width, int height, bool isHidden = false)
    {
        time = (float)app.Time.Now;
        list.NextPicture();
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (isHidden)
            return;
        if (Camera.Main is not { } camera)
        {
            DrawBackdrop(Backdrop.Night);
            gl.Enable(EnableCap.Blend);
            return;
        }

        var setting = Begin(camera.Viewpoint, camera.Lighting, (float)width / height);
        foreach (var scene in app.Scenes.All)
        {
            foreach (var root in scene.Roots)
                list.AddTree(root);
        }
        Render(setting, new PixelRect(0, 0, width, height), camera.Backdrop);
        // A software renderer copies the picture to the screen while the widgets are gathered.
        gl.Flush();
    }

    /// <summary>Lays one object and all below it, awake or not, over a part of the picture.</summary>
    public void Draw(SceneObject subject, Viewpoint view, PixelRect area, Lighting? lighting = null)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var setting = Begin(view, lighting ?? Lighting.Showcase, (float)area.Width / area.Height);
        list.AddTree(subject, isSubject: true);
        Render(setting, area, backdrop: null);
    }

    /// <summary>Draws a speck of each material, so that no shader is first compiled in the middle of play.</summary>
    void WarmUp(int side, Backdrop? backdrop, Material[] materials)
    {
        var setting = Begin(new Viewpoint(new Vector3(0, 0, -10), Quaternion.Identity, 40), Lighting.Daylight, 1);
        foreach (var material in materials)
        {
            list.Add(Shapes.Cube, material, Matrix4x4.Identity, Color.White, castsShadow: true, default);
            list.Add(Shapes.Cube, material, Matrix4x4.Identity, Color.White);
        }
        Render(setting, new PixelRect(0, 0, side, side), backdrop);
    }

    SurfaceSetting Begin(Viewpoint view, Lighting lighting, float aspect)
    {
        var setting = new SurfaceSetting(view.ViewProjection(aspect), view.Position, lighting, null, time);
        list.Begin(view, setting.ViewProjection, lighting);
        return setting;
    }

    void Render(SurfaceSetting setting, PixelRect area, Backdrop? backdrop)
    {
        Span<int> viewport = stackalloc int[4], scissor = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        gl.GetInteger(GetPName.ScissorBox, scissor);
        uint framebuffer = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        bool scissored = gl.IsEnabled(EnableCap.ScissorTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.ActiveTexture(TextureUnit.Texture0);

        list.Sort();
        bool isSmall = backdrop == null && Math.Max(area.Width, area.Height) <= SmallPanel;
        // A processor would spend longer on a small model's shadows than on the model, and they hardly show.
        if (!list.Casters.IsEmpty && setting.Lighting.ShadowStrength > 0 && !(software && isSmall))
        {
            shadows.Render(list, setting.Lighting);
            setting = setting with { Shadows = shadows };
        }

        var canvas = backdrop != null ? screenCanvas : isSmall ? smallPanelCanvas : panelCanvas;
        canvas.Begin(area.Width, area.Height, exact: backdrop != null, backdrop?.Top ?? default);
        DrawSurfaces(setting, backdrop);
        canvas.End(area.Width, area.Height);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Switch(EnableCap.ScissorTest, scissored);
        gl.Scissor(scissor[0], scissor[1], (uint)scissor[2], (uint)scissor[3]);
        gl.Switch(EnableCap.Blend, backdrop == null);
        gl.Viewport(area.X, viewport[3] - area.Y - area.Height, (uint)area.Width, (uint)area.Height);
        canvas.Present(area.Width, area.Height);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        gl.Enable(EnableCap.Blend);
    }

    void DrawSurfaces(in SurfaceSetting setting, Backdrop? backdrop)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        surfaces.Draw(list.Opaque, setting);

        gl.DepthMask(false);
        if (backdrop is { } gradient && gradient.Top != gradient.Bottom)
            DrawBackdrop(gradient);

        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        surfaces.Draw(list.Blended, setting);

        gl.DepthMask(true);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
    }

    void DrawBackdrop(Backdrop backdrop)
    {
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        backdropShader.Use();
        backdropShader.Set("uSpan", Vector2.One);
        backdropShader.Set("uTop", backdrop.Top);
        backdropShader.Set("uBottom", backdrop.Bottom);
        cover.Draw();
    }
}
