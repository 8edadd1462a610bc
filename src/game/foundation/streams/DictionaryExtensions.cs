/*
 * Both overloads fall back only when the key is absent, so a stored null is returned as it is.
 */
namespace Ketra.Game.Foundation;

/// <summary>Dictionary look-ups with a fallback.</summary>
public static class DictionaryExtensions
{
    public static TValue GetValueOrDefault<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) where TKey : notnull =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// The provider runs only on a miss, and its result is not stored.
    /// </summary>
    public static TValue GetValueOrDefault<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary, TKey key, Func<TValue> defaultValueProvider) where TKey : notnull =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValueProvider();
}
