/*
 * Finds components and objects by recursion along a tree's Children and Parent links, without
 * changing it. The searches that go down from a root test ActiveSelf on the children but not on
 * the root, and a switched-off child hides its whole subtree unless includeInactive is set. They
 * do not ask for ActiveInHierarchy, so they also work on a tree that is in no scene yet.
 */
namespace Ketra.Engine;

/// <summary>Searches in a tree of objects. Downward ones go depth first and begin with the object itself.</summary>
public static class SceneSearch
{
    public static T? GetComponentInChildren<T>(this SceneObject root, bool includeInactive = false) where T : class
    {
        if (root.GetComponent<T>() is { } own)
            return own;
        foreach (var child in root.Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> GetComponentsInChildren<T>(this SceneObject root, bool includeInactive = false) =>
        [.. root.SelfAndDescendants(includeInactive).SelectMany(item => item.Components.OfType<T>())];

    public static T? GetComponentInParent<T>(this SceneObject start) where T : class =>
        start.GetComponent<T>() ?? start.Parent?.GetComponentInParent<T>();

    /// <summary>The first object of that name, active or not.</summary>
    public static SceneObject? Find(this SceneObject root, string name) =>
        root.SelfAndDescendants(includeInactive: true).FirstOrDefault(item => item.Name == name);

    /// <summary>
    /// The list is complete before the caller gets it, so the tree may be changed while walking the
    /// result.
    /// </summary>
    public static List<SceneObject> SelfAndDescendants(this SceneObject root, bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(root);
        return found;

        void Collect(SceneObject item)
        {
            found.Add(item);
            foreach (var child in item.Children)
            {
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
            }
        }
    }

    /// <summary>
    /// Unlike the searches from a root, this one tests the given items too; an item's own tag wins
    /// over those below it.
    /// </summary>
    internal static SceneObject? FindActiveWithTag(ListView<SceneObject> items, string tag)
    {
        foreach (var item in items)
        {
            if (item.ActiveSelf && (item.Tag == tag ? item : FindActiveWithTag(item.Children, tag)) is { } found)
                return found;
        }
        return null;
    }
}
