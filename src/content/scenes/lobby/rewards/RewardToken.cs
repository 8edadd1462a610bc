/*
 * One running age drives the whole flight: OnUpdate adds to it, Show derives position and scale
 * from it afresh, and the token destroys itself before reporting that it has landed.
 */
namespace Ketra.Content;

/// <summary>Springs out from where a reward was won, waits its turn, and darts to its counter.</summary>
sealed class RewardToken(Vector2 from, Vector2 scatter, Vector2 to, float wait, Action landed) : Component
{
    public const float FlightSeconds = BurstSeconds + DartSeconds;

    const float BurstSeconds = 0.35f, DartSeconds = 0.5f;

    float age;

    protected override void OnWake() => Show();

    protected override void OnUpdate()
    {
        age += GameTime.DeltaTime;
        Show();
        if (age < FlightSeconds + wait)
            return;
        Object.Destroy();
        landed();
    }

    void Show()
    {
        // With a wait of 0.2, the burst ends at 0.35 s and the dart runs from 0.55 to 1.05.
        float burst = Ease.Out.At(age / BurstSeconds), dart = Ease.In.At((age - BurstSeconds - wait) / DartSeconds);
        Transform.LocalPosition = new Vector3(Vector2.Lerp(from + scatter * burst, to, dart), 0);
        Transform.LocalScale = new Vector3(burst * (1 - 0.25f * dart));
    }
}
