namespace Ketra.Game.Frontend;

/// <summary>Keeps an object, by default its own, active only while the screen has one shape.</summary>
public abstract class ActiveOnOrientation(bool landscape) : Component
{
    public SceneObject? Target { get; set; }

    // A stream rather than an update, since it must go on while its own object is off.
    protected override void OnWake() => Frames.EveryValueChanged(() => App.Screen.IsLandscape == landscape)
        .Subscribe((Target ??= Object).SetActive).AddTo(this);
}

/// <summary>Shows its target on a screen at least as wide as it is tall.</summary>
public sealed class ActiveOnLandscape() : ActiveOnOrientation(landscape: true);

/// <summary>Shows its target on a screen taller than it is wide.</summary>
public sealed class ActiveOnPortrait() : ActiveOnOrientation(landscape: false);
