/*
 * Makes one picture in a fixed order: widgets are laid out first, because they decide whether the
 * world is drawn at all, then the world is drawn and the widgets go over it.
 */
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
        var widgets = ui.LayOut(app);
        int curtain = UiPainter.FindCurtain(widgets, app.Screen.Size);
        // Called even when the world is hidden, since it still takes the time, moves the draw list
        // to the next picture and sets the blending.
        scenes.Draw(app, width, height, isHidden: curtain >= 0);
        ui.Paint(app, widgets, first: Math.Max(0, curtain));
    }
}
