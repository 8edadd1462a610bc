namespace Ketra.Engine;

/// <summary>Shows the scenes from its object, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    static readonly AppLocal<List<Camera>> Running = new(_ => []);

    /// <summary>The camera that fills the screen: of all that are running, the last to be enabled.</summary>
    public static Camera? Main => Running.Value is [.., var last] ? last : null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public Backdrop Backdrop { get; set; } = Backdrop.Night;

    public Lighting Lighting { get; set; } = Lighting.Daylight;

    public Viewpoint Viewpoint => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>How many pixels one world unit spans at a distance of one unit.</summary>
    float FocalLength => App.Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>X and y in pixels from the top left corner; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var offCenter = new Vector2(local.X, -local.Y) * FocalLength / MathF.Max(MathF.Abs(local.Z), 1e-5f);
        return new Vector3(App.Screen.Size / 2 + offCenter, local.Z);
    }

    /// <summary>The ray from the camera through a position in pixels from the top left corner.</summary>
    public Ray ScreenRay(Vector2 position)
    {
        var offCenter = position - App.Screen.Size / 2;
        var local = Vector3.Normalize(new Vector3(offCenter.X, -offCenter.Y, FocalLength));
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    protected override void OnEnable() => Running.Of(App).Add(this);

    protected override void OnDisable() => Running.Of(App).Remove(this);
}
