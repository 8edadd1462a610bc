/*
 * Adds chainable calls to Mixer that post events, set parameters and let time pass, and measures
 * for the samples that come out. Post, Set and Wait return the same mixer, while Hear ends a chain
 * with the rendered samples. Rendering moves the mixer on, so the order of calls decides what is
 * heard.
 */
using Ketra.Content;

namespace Ketra.Tests.Sounds;

/// <summary>Plays the game's events through a mixer and measures what comes out.</summary>
static class Listening
{
    public const float Audible = 0.004f;
    public const float Silent = 0.0001f;

    public static Mixer Post(this Mixer mixer, uint id, SoundPlacement? placement = null)
    {
        mixer.Post(SoundBank.Cues[id], placement ?? SoundPlacement.Centre);
        return mixer;
    }

    public static Mixer Set(this Mixer mixer, uint parameter, float value)
    {
        mixer.SetParameter(parameter, value);
        return mixer;
    }

    public static float[] Hear(this Mixer mixer, float seconds)
    {
        // Rounds down to whole steps, so slightly less than the time asked for may be rendered.
        var steps = (int)(seconds * Mixer.SampleRate / Mixer.StepFrames);
        var samples = new float[steps * Mixer.StepFrames * Mixer.Channels];
        mixer.Render(samples);
        return samples;
    }

    public static Mixer Wait(this Mixer mixer, float seconds)
    {
        mixer.Hear(seconds);
        return mixer;
    }

    /// <summary>
    /// Root mean square; Average throws when there are no samples.
    /// </summary>
    public static float Loudness(this IEnumerable<float> samples) => MathF.Sqrt(samples.Average(s => s * s));

    public static float Peak(this float[] samples) => samples.Max(MathF.Abs);

    public static IEnumerable<float> Side(this float[] samples, int channel) =>
        samples.Where((_, i) => i % Mixer.Channels == channel);

    public static float Distance(this float[] samples, float[] others) => samples.Zip(others, (a, b) => a - b).Loudness();
}
