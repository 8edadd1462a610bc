using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ketra.Game.Foundation;

/// <summary>Codings that carry one text inside another.</summary>
public static partial class StringExtensions
{
    public static string Base64Encode(this string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(this string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    /// <summary>Escapes a printed JSON document, which holds no control characters, to stand in a JSON string.</summary>
    public static string JSONEscape(this string jsonString) => jsonString.Replace("\\", "\\\\").Replace("\"", "\\\"");

    public static string JSONUnescape(this string escapedJsonString) =>
        EscapeSequence().Replace(escapedJsonString, escape => Unescape(escape.ValueSpan[1..]).ToString());

    /// <summary>Adds to <paramref name="jso"/> the document that the backend stores under a data key.</summary>
    public static JSONNode PopulateUserDataField(this JSONNode jso, JSONNode serverData, string fieldName, JSONKind type)
    {
        if (!serverData.HasField(fieldName))
            return jso.Add(fieldName, new JSONNode(type));
        var stored = serverData.asJSONObject(fieldName, JSONKind.OBJECT).asText("Value", () => "");
        return jso.Add(fieldName, JSONNode.Parse(stored));
    }

    static char Unescape(ReadOnlySpan<char> code) => code[0] switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' when code.Length > 1 => (char)int.Parse(code[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
        var other => other,
    };

    [GeneratedRegex(@"\\(?:u[0-9a-fA-F]{4}|.)")]
    private static partial Regex EscapeSequence();
}
