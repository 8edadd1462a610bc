/*
 * Resolves a member name to a value by reflection, so that a binding can be pointed at its stream
 * by data alone. Link records the target, the member, its kind and an optional converter; the
 * first read looks these up and keeps two delegates that later reads reuse. Link therefore has to
 * come before the first read. The generic class casts the result to the expected type and, when
 * told who asks, adds that object's path to its complaints.
 */
using System.Reflection;

namespace Ketra.Game.Foundation;

/// <summary>The kinds of member that a reference can name.</summary>
public enum EntryType { Method, Field, Property }

/// <summary>A link by name to a public member of a component, read through a converter method if one is named.</summary>
public class PropertyReference
{
    public const BindingFlags MethodFlags = BindingFlags.Public | BindingFlags.Instance;

    static readonly Func<object?, object?> IDENTITY = value => value;

    public Component? mConverter;
    public string mConverterMethod = "";
    public Component? mTarget;
    public string? mMethodName;
    public EntryType mEntryType;

    Func<object?>? accessor;
    Func<object?, object?> converter = IDENTITY;

    public static string GetFuncName(object? target, string? method) =>
        target is null ? "<null>" : string.IsNullOrEmpty(method) ? $"{target.GetType()}" : $"{target.GetType()}/{method}";

    /// <summary>The kind of a component's public member, and the type of what it gives.</summary>
    public static (EntryType Kind, Type Type) Describe(Component target, string member) => target.GetType() switch
    {
        var type when type.GetField(member, MethodFlags) is { } field => (EntryType.Field, field.FieldType),
        var type when type.GetProperty(member, MethodFlags) is { } property => (EntryType.Property, property.PropertyType),
        var type when type.GetMethod(member, MethodFlags, []) is { } method => (EntryType.Method, method.ReturnType),
        _ => throw NoSuchMember(target, member),
    };

    /// <summary>Points this at a member of any kind.</summary>
    public void Link(Component target, string member, Component? converter = null, string converterMethod = "")
    {
        (mTarget, mMethodName, mEntryType) = (target, member, Describe(target, member).Kind);
        (mConverter, mConverterMethod) = (converter, converterMethod);
    }

    /// <summary>Reads the member anew on every call.</summary>
    public object? value()
    {
        // Both delegates are built before either is assigned, so a failed lookup leaves accessor
        // null and the next call tries again.
        if (accessor is null)
            (accessor, converter) = (createAccessor(), createConverter());
        return converter(accessor());
    }

    protected bool isValid() => mTarget.IsAlive() && mMethodName is not null;

    protected string summary() => $"{mEntryType}: {mMethodName}, for {mTarget}";

    Func<object?> createAccessor()
    {
        if (!isValid())
            throw new InvalidOperationException("Invalid " + summary());

        var (target, name) = (mTarget!, mMethodName!);
        // A field that is not found falls through to the switch below, whose default arm gives
        // null and so ends in NoSuchMember.
        if (mEntryType == EntryType.Field && target.GetType().GetField(name, MethodFlags) is { } field)
            return () => field.GetValue(target);

        // The empty parameter list picks the overload without arguments. A property without a
        // public getter gives null here and is refused.
        var getter = mEntryType switch
        {
            EntryType.Method => target.GetType().GetMethod(name, MethodFlags, []),
            EntryType.Property => target.GetType().GetProperty(name, MethodFlags)?.GetGetMethod(),
            _ => null,
        } ?? throw NoSuchMember(target, name);
        return () => Call(getter, target, []);
    }

    Func<object?, object?> createConverter()
    {
        if (mConverter is not { } owner)
            return IDENTITY;
        // Looked up by name alone, so an overloaded converter name throws AmbiguousMatchException.
        var method = owner.GetType().GetMethod(mConverterMethod, MethodFlags)
            ?? throw new InvalidOperationException($"Invalid method: {mConverterMethod}, for {owner}");
        // A null skips the converter. Otherwise it gets the whole stream, not single values:
        // IntToBool takes a stream of int and returns one of bool.
        return value => value is null ? null : Call(method, owner, [value]);
    }

    static InvalidOperationException NoSuchMember(Component target, string name) =>
        new($"Invalid field/property/method: {name}, for {target}");

    /// <summary>
    /// DoNotWrapExceptions lets an exception from the member arrive as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    static object? Call(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}

/// <summary>A reference whose value is of a known type.</summary>
public class PropertyReference<A> : PropertyReference where A : class
{
    public static string path(SceneObject item, string leaf) => item.path(leaf);

    /// <summary>
    /// The cast comes after conversion, so it is the converter's result that must be an A; another
    /// type throws InvalidCastException.
    /// </summary>
    public A? val() => (A?)value();

    /// <summary>The same, with complaints that say which object asked.</summary>
    public A? val(SceneObject referrer)
    {
        // Checked on every call, so a target that died after the accessor was cached is still
        // caught; the overload without a referrer checks only while building it.
        if (!isValid())
            throw new InvalidOperationException($"Invalid {summary()}, called from: {referrer.path()}");
        var result = val();
        if (result is null)
        {
            referrer.App.Log.Warning(
                $"<color=red>Warning, returning null ref: {summary()}, called from: {referrer.path()}</color>");
        }
        return result;
    }
}
