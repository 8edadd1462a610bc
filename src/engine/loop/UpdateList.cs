/*
 * Calls one per-frame step on the components whose type overrides it. Add enlists a component
 * once, using its ListedSteps bit as the guard, and Run drops those that have stopped while it
 * calls the rest.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ketra.Engine;

/// <summary>The per-frame steps that a component can override.</summary>
[Flags]
enum ComponentSteps { None = 0, Update = 1, LateUpdate = 2 }

/// <summary>The running components that have one of the per-frame steps, in the order they were enabled.</summary>
sealed class UpdateList(ComponentSteps step, Action<Component> run)
{
    static readonly ConcurrentDictionary<Type, ComponentSteps> stepsByType = [];

    readonly List<Component> components = [];

    public void Add(Component component)
    {
        if ((component.ListedSteps & step) != 0 || (stepsByType.GetOrAdd(component.GetType(), StepsOf) & step) == 0)
            return;
        component.ListedSteps |= step;
        components.Add(component);
    }

    public void Run(Application app)
    {
        // Components added during the pass lie beyond this count and wait for the next one.
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                // Clearing the bit lets Add enlist the component again.
                component.ListedSteps &= ~step;
                continue;
            }
            if (kept != i)
                components[kept] = component;
            kept++;
            if (component.HasStarted)
                app.Guard(component, run);
        }
        // With 5 components, 2 stopped and 1 added meanwhile, kept is 3: indexes 3 and 4 go, and
        // the newcomer moves from 5 to 3.
        components.RemoveRange(kept, count - kept);
    }

    static ComponentSteps StepsOf(Type type) =>
        (Overrides(type, "OnUpdate") ? ComponentSteps.Update : 0)
        | (Overrides(type, "OnLateUpdate") ? ComponentSteps.LateUpdate : 0);

    /// <summary>
    /// Looks methods up by name, so renaming one on Component means changing its string in StepsOf.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
