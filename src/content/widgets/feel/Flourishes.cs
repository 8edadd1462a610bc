/*
 * Moves widgets by writing their transforms each frame. Entrance counts its own age from each
 * activation and stops once it has played, while Spin and Pulse read the app's clock, so that
 * equal settings keep in step.
 */
namespace Ketra.Content;

/// <summary>Fades and springs a widget in each time it is activated.</summary>
public sealed class Entrance : Component
{
    const float Overshoot = 2.2f;

    UiOpacity opacity = null!;
    float age;

    public float FromScale { get; init; } = 0.8f;
    public float Delay { get; init; }

    protected override void OnWake() => opacity = Object.AddComponent<UiOpacity>();

    protected override void OnEnable()
    {
        // A delay makes the age negative, which Show clamps to the first pose: invisible, at
        // FromScale.
        age = GameTime.DeltaTime - Delay;
        Show();
    }

    protected override void OnUpdate()
    {
        if (age >= Theme.PopSeconds)
            return;
        age += GameTime.DeltaTime;
        Show();
    }

    void Show()
    {
        float done = Maths.Clamp01(age / Theme.PopSeconds), left = 1 - done;
        // Runs from 0 to 1 and peaks at about 1.15 just past halfway, so a FromScale of 0.8 swells
        // to about 1.03 before it settles at 1.
        float sprung = 1 + left * left * (Overshoot - (Overshoot + 1) * left);
        Transform.LocalScale = new Vector3(FromScale + (1 - FromScale) * sprung);
        // Fully opaque after 0.4 of the time, before the spring peaks.
        opacity.Alpha = done * 2.5f;
    }
}

/// <summary>Turns a widget clockwise without end.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = 90;

    /// <summary>
    /// The remainder is taken before the cast to float, so a large clock value costs the angle no
    /// precision.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalRotation = Rotations.Euler(0, 0, (float)(-App.Time.Now * DegreesPerSecond % 360));
}

/// <summary>Swells and shrinks a widget gently, to draw the eye.</summary>
public sealed class Pulse : Component
{
    public float Amount { get; init; } = 0.04f;
    public float Seconds { get; init; } = 1.2f;

    /// <summary>
    /// The cosine term runs from 0 to 2 and is halved, so the scale goes from 1 to 1 + Amount and
    /// back once per Seconds.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalScale = new Vector3(1 + Amount * (float)(1 - Math.Cos(App.Time.Now * Math.Tau / Seconds)) / 2);

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
