namespace Ketra.Engine;

/// <summary>A function drawn through keys in rising order of time. It keeps its end values beyond them.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[]? slopes;

    Curve((float Time, float Value)[] keys, float[]? slopes) => (this.keys, this.slopes) = (keys, slopes);

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, null);

    /// <summary>Comes to rest at every key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, new float[keys.Length]);

    /// <summary>Flows through each key with the slope from the one before it to the one after it.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys)
    {
        var slopes = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (before, after) = (keys[Math.Max(0, i - 1)], keys[Math.Min(keys.Length - 1, i + 1)]);
            slopes[i] = after.Time > before.Time ? (after.Value - before.Value) / (after.Time - before.Time) : 0;
        }
        return new(keys, slopes);
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        }
        return keys[^1].Value;
    }

    float Between(int left, int right, float time)
    {
        var span = keys[right].Time - keys[left].Time;
        var t = (time - keys[left].Time) / span;
        if (slopes is null)
            return float.Lerp(keys[left].Value, keys[right].Value, t);
        var bend = span * t * (1 - t) * (slopes[left] * (1 - t) - slopes[right] * t);
        return float.Lerp(keys[left].Value, keys[right].Value, t * t * (3 - 2 * t)) + bend;
    }
}
