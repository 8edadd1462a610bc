namespace Ketra.Engine;

/// <summary>
/// Gathers the components whose objects were switched on or off, and tells them on disposal, when every flag in the
/// tree is right. Their callbacks may open further batches, which stack in the same list.
/// </summary>
readonly ref struct ActivationBatch(List<Component> stack)
{
    readonly int first = stack.Count;

    public List<Component> Components => stack;

    public void Dispose()
    {
        var end = stack.Count;
        for (var i = first; i < end; i++)
            stack[i].FollowObject();
        stack.RemoveRange(first, end - first);
    }
}
