namespace Ketra.Engine;

/// <summary>Marks a field, a property or an initialisation method that the container fills in, in that order.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public string? Id { get; init; }

    /// <summary>Without a binding the member is left alone, instead of failing.</summary>
    public bool Optional { get; init; }
}
