/*
 * Builds services and fills marked members by asking a Container for each value, by type and
 * optional id. Construct only runs a constructor and Inject only fills an object that exists, so
 * an object that needs both is constructed first. Both get their parameter values through
 * Arguments, and Inject caches the marked members of each type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ketra.Engine;

/// <summary>The reflection behind injection, looked up once for each type.</summary>
static class Injector
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed again at each level of the walk in
    /// MarkedMembers.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, (MemberInfo Member, InjectAttribute Mark)[]> membersByType = [];

    public static object Construct(Type type, Container container)
    {
        // The public constructor with the most parameters wins; MaxBy gives null when there is
        // none.
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, Arguments(constructor, container), null);
    }

    public static void Inject(object target, Container container)
    {
        foreach (var (member, mark) in membersByType.GetOrAdd(target.GetType(), MarkedMembers))
        {
            switch (member)
            {
                // A null from Resolve fails the guard, and the member keeps the value it had.
                case FieldInfo field when container.Resolve(field.FieldType, mark.Id, mark.Optional) is { } value:
                    field.SetValue(target, value);
                    break;
                case PropertyInfo property
                    when container.Resolve(property.PropertyType, mark.Id, mark.Optional) is { } value:
                    property.SetValue(target, value);
                    break;
                case MethodInfo method:
                    method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments(method, container), null);
                    break;
            }
        }
    }

    static object?[] Arguments(MethodBase method, Container container) =>
        Array.ConvertAll(method.GetParameters(), parameter => Argument(parameter, container));

    static object? Argument(ParameterInfo parameter, Container container)
    {
        var mark = parameter.GetCustomAttribute<InjectAttribute>();
        // A default value makes a parameter optional even without the mark.
        return container.Resolve(parameter.ParameterType, mark?.Id, parameter.HasDefaultValue || mark?.Optional == true)
            ?? (parameter.HasDefaultValue ? parameter.DefaultValue : null);
    }

    /// <summary>Fields and properties, then methods; within each, the base class's first.</summary>
    static (MemberInfo, InjectAttribute)[] MarkedMembers(Type type)
    {
        List<(MemberInfo Member, InjectAttribute Mark)> marked = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            marked.InsertRange(0,
                from member in level.GetMembers(Declared)
                let mark = member.GetCustomAttribute<InjectAttribute>(inherit: false)
                where mark is not null
                select (member, mark));
        }
        // OrderBy is stable, so the base-first order survives: a base with field a and method M,
        // under a class with field b, goes from a, M, b to a, b, M.
        return [.. marked.OrderBy(entry => entry.Member is MethodInfo)];
    }
}
