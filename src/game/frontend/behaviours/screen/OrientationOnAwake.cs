namespace Ketra.Game.Frontend;

/// <summary>Asks for a way of holding the screen.</summary>
public sealed class OrientationOnAwake : Component
{
    public ScreenOrientation Orientation { get; set; }

    protected override void OnWake() => App.Screen.Orientation = Orientation;
}
