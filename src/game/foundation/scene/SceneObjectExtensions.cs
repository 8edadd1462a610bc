namespace Ketra.Game.Foundation;

/// <summary>Small helpers for objects and their sequences.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The direct children, walked afresh by every enumeration.</summary>
    public static IEnumerable<SceneObject> Children(SceneObject source)
    {
        for (var i = 0; i < source.Children.Count; i++)
            yield return source.Children[i];
    }

    public static IEnumerable<T> InfiniteCycle<T>(this T[] contents, long start)
    {
        for (var cursor = start % contents.Length; ; cursor = (cursor + 1) % contents.Length)
            yield return contents[cursor];
    }

    public static T GetOrAddComponent<T>(this SceneObject item) where T : Component, new() =>
        item.GetComponent<T>() ?? item.AddComponent<T>();
}
