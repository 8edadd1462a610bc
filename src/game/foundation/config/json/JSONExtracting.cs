namespace Ketra.Game.Foundation;

/// <summary>Typed readers of JSON fields, each with a fallback for a missing or unusable field.</summary>
public static class JSONExtracting
{
    public static bool asBool(this JSONNode? json, string name, Func<bool> orDefault) =>
        JSONConverter.Get(json, name, field => field.Bool, orDefault, JSONKind.BOOL);

    public static int asInt(this JSONNode? json, string name, Func<int> orDefault) =>
        JSONConverter.Get(json, name, field => field.Int, orDefault, JSONKind.NUMBER);

    public static long asLong(this JSONNode? json, string name, Func<long> orDefault) =>
        JSONConverter.Get(json, name, field => field.Long, orDefault, JSONKind.NUMBER);

    public static float asFloat(this JSONNode? json, string name, Func<float> orDefault) =>
        JSONConverter.Get(json, name, field => field.Float, orDefault, JSONKind.NUMBER);

    /// <summary>Leaves the escapes in; whatever is shown or written again wants <see cref="asText"/>.</summary>
    public static string asString(this JSONNode? json, string name, Func<string> orDefault) =>
        JSONConverter.Get(json, name, field => field.RawText, orDefault, JSONKind.STRING);

    /// <summary>Decodes the escapes, and so gives back exactly the text that was written.</summary>
    public static string asText(this JSONNode? json, string name, Func<string> orDefault) =>
        JSONConverter.Get(json, name, field => field.Text, orDefault, JSONKind.STRING);

    public static BigDouble asBigDouble(this JSONNode? json, string name, Func<BigDouble> orDefault) =>
        JSONConverter.Get(json, name, field => BigDouble.Parse(field.Text), orDefault, JSONKind.STRING);

    public static T asEnum<T>(this JSONNode? json, string name, Func<T> orDefault) where T : struct, Enum =>
        JSONConverter.Get(json, name, field => field.Text.ToEnum<T>(), orDefault, JSONKind.STRING);

    public static T asCustom<T>(this JSONNode? json, string name, Func<JSONNode, T> convert, Func<T> orDefault) =>
        JSONConverter.Get(json, name, convert, orDefault, JSONKind.NULL);

    public static JSONNode asJSONObject(this JSONNode? json, string name, JSONKind expectedType) =>
        JSONConverter.Get(json, name, field => field, () => new JSONNode(expectedType), expectedType);

    /// <summary>The object at the end of a path of members; an empty one where the path breaks off.</summary>
    public static JSONNode section(this JSONNode json, params string[] path) =>
        path.Aggregate(json, (outer, name) => outer.asJSONObject(name, JSONKind.OBJECT));

    public static Func<T> toError<T>(this JSONNode? json, string message) =>
        () => throw new SystemException("Could not get the field. " + message);
}
