/*
 * Sends events to the recorder, with each value turned into a double, a long or a string, the only
 * kinds that AnalyticsRecorder can write. trackEvent adds the global parameters, converts the map
 * and, in debug builds, logs it too.
 */
using System.Globalization;
using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>The way out for every analytics event: adds the global parameters and converts the values.</summary>
public sealed class AnalyticsService(
    Application app, AnalyticsRecorder recorder, GameAnalyticsParameters globalParameters, GameSettings settings)
{
    const int MaxParameters = 25;

    public static bool shouldUseDouble(object? value) => value is float or double or decimal;

    public static bool shouldUseLong(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong;

    public static AnalyticsParameter[] toFirebaseParameters(Dictionary<string, object> dict) =>
        [.. dict.Take(MaxParameters).Select(entry => toFirebaseParameter(entry.Key, entry.Value))];

    /// <summary>
    /// The ulong case must stand before the general one, because Convert.ToInt64 throws above
    /// long.MaxValue, while this caps the value there. Whatever is not a number goes out as text:
    /// true as "True", null as "".
    /// </summary>
    public static AnalyticsParameter toFirebaseParameter(string key, object? val) => new(key, val switch
    {
        _ when shouldUseDouble(val) => Convert.ToDouble(val, CultureInfo.InvariantCulture),
        ulong large => long.CreateSaturating(large),
        _ when shouldUseLong(val) => Convert.ToInt64(val, CultureInfo.InvariantCulture),
        _ => TextOf(val),
    });

    /// <summary>Sends an event. The map is extended in place.</summary>
    public void trackEvent(string key, Dictionary<string, object>? parameters = null)
    {
        parameters ??= [];
        globalParameters.AddFirebaseParameters(parameters);
        // The global parameters count towards the 25. An event with 27 is still sent, but
        // toFirebaseParameters drops the last two in the map's order.
        if (parameters.Count > MaxParameters)
            app.Log.Error("Too many parameters for firebase: " + string.Join(',', parameters.Keys));
        recorder.LogEvent(key, toFirebaseParameters(parameters));
        if (settings.DebugBuild)
            logEvent(key, parameters);
    }

    public void logEvent(string key, Dictionary<string, object> parameters) =>
        this.debug(" --- TRACK EVENT: " + key + string.Concat(parameters.Select(p => $"[{p.Key}={TextOf(p.Value)}]")));

    /// <summary>
    /// Seven digits hide the rounding noise of a float: a third reads 0.3333333, not 0.33333334.
    /// </summary>
    internal static string TextOf(object? value) => value is float number
        ? number.ToString("G7", CultureInfo.InvariantCulture)
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
