/*
 * Wraps a client's JSON object and hands out its members by type, throwing a Refusal whenever one
 * does not fit. Parse makes the outermost instance and Object the nested ones; both accept only
 * JSON objects, which the property lookups need. The typed readers go through Member, so a missing
 * member meets the same kind check as a mistyped one.
 */
using System.Text.Json;

namespace Ketra.Server;

/// <summary>A JSON object from a client, read strictly: a missing or mistyped member refuses the request.</summary>
internal readonly struct Fields(JsonElement json)
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public int Count => json.GetPropertyCount();

    public static Fields Parse(ReadOnlySpan<byte> utf8, string what)
    {
        try
        {
            // The parser checks the encoding of a string only when that string is read.
            if (System.Text.Unicode.Utf8.IsValid(utf8)
                && JsonElement.Parse(utf8, Strict) is { ValueKind: JsonValueKind.Object } root)
                return new Fields(root);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw Refusal.Invalid($"{what} is not valid JSON.");
        }
        throw Refusal.Invalid($"{what} must be a JSON object in UTF-8.");
    }

    /// <summary>
    /// True for a member that is present with the value null, though the typed readers refuse it.
    /// </summary>
    public bool Has(string name) => json.TryGetProperty(name, out _);

    public Fields Object(string name) =>
        Member(name) is { ValueKind: JsonValueKind.Object } value ? new Fields(value) : throw Expected(name, "an object");

    public string Text(string name)
    {
        if (Member(name) is not { ValueKind: JsonValueKind.String } value)
            throw Expected(name, "a text");
        try
        {
            return value.GetString() is { Length: > 0 } text ? text : throw Expected(name, "filled in");
        }
        catch (InvalidOperationException)
        {
            throw Expected(name, "made of whole characters");
        }
    }

    /// <summary>
    /// Refuses -1, 1.5 and numbers beyond 64 bits alike.
    /// </summary>
    public long Integer(string name) =>
        Member(name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt64(out var number) && number >= 0
            ? number
            : throw Expected(name, "a whole number, 0 or more");

    /// <summary>
    /// Runs lazily: a bad member throws when the enumeration reaches it, after earlier ones have
    /// been handed out. Negative values are allowed here, unlike in Integer.
    /// </summary>
    public IEnumerable<(string Name, int Value)> Integers() =>
        json.EnumerateObject().Select(member =>
            member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number)
                ? (member.Name, number)
                : throw Expected(member.Name, "a 32-bit whole number"));

    public bool Flag(string name) =>
        Member(name).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False or JsonValueKind.Undefined => false,
            _ => throw Expected(name, "true or false"),
        };

    /// <summary>
    /// The default element has the kind Undefined, which matches no expected kind, so only Flag
    /// accepts a missing member.
    /// </summary>
    JsonElement Member(string name) => json.TryGetProperty(name, out var value) ? value : default;

    static Refusal Expected(string name, string kind) => Refusal.Invalid($"{name} must be {kind}.");
}
