namespace Ketra.Engine;

/// <summary>A way of holding the screen.</summary>
public enum ScreenOrientation { AutoRotation, Portrait, Landscape }

/// <summary>The size of the picture in pixels, kept up to date by the host.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Keeps the screen saver away.</summary>
    public bool StaysAwake { get; set; }

    /// <summary>The most pictures a second that the host draws; the frames keep their own pace.</summary>
    public int TargetFrameRate { get; set; } = GameTime.FramesPerSecond;

    /// <summary>A wish for hosts that can turn the screen; a window keeps the shape that its user gave it.</summary>
    public ScreenOrientation Orientation { get; set; }

    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;
    public bool IsLandscape => Width >= Height;

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
