using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Draws all that an application shows, and changes nothing in it.</summary>
public sealed class PictureRenderer
{
    readonly GL gl;
    readonly SceneRenderer scenes;
    readonly UiPainter ui;

    public PictureRenderer(GL gl)
    {
        this.gl = gl;
        scenes = new SceneRenderer(gl);
        ui = new UiPainter(gl, scenes);
    }

    /// <param name="framebuffer">Where to draw; 0 is the window.</param>
    public void Draw(Application app, uint framebuffer = 0)
    {
        using var scope = app.Enter();
        int width = app.Screen.Width, height = app.Screen.Height;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        scenes.Draw(app, width, height);
        ui.Paint(app);
    }
}
