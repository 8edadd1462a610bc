namespace Ketra.Game.Frontend;

/// <summary>How a movement dies away after the pointer lets go.</summary>
static class Fling
{
    const float Base = 2.71828f;

    public static float Decay(float exponentPerSecond, double seconds) =>
        MathF.Pow(Base, exponentPerSecond * (float)seconds);
}
