/*
 * Parses JSON text into JSONNode trees and prints them back. Parse drives the recursive Read, and
 * ToString the recursive Print. A string value keeps its escapes from reading to printing, while a
 * member name is decoded on reading and goes through Escape on printing.
 */
using System.Text;
using System.Text.Json;

namespace Ketra.Game.Foundation;

// Parsing and printing.
public sealed partial class JSONNode
{
    // The depth is bounded only so that a hostile document cannot overflow the stack.
    static readonly JsonReaderOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 1000,
    };

    /// <summary>Reads a document; text that is not JSON gives a null node.</summary>
    public static JSONNode Parse(string text)
    {
        try
        {
            // Utf8JsonReader rejects a byte order mark, so it is trimmed first.
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), Lenient);
            reader.Read();
            var root = Read(ref reader);
            // Reading on past the root checks the rest: text after it, as in {} x, ends in a null
            // node.
            return reader.Read() ? new(JSONKind.NULL) : root;
        }
        catch (JsonException)
        {
            return new(JSONKind.NULL);
        }
    }

    /// <summary>Prints compact JSON.</summary>
    public override string ToString() => Print(new StringBuilder()).ToString();

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last. It is passed by
    /// ref, because the progress of a copy would be lost to the caller.
    /// </summary>
    static JSONNode Read(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = Object();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var name = Encoding.UTF8.GetString(reader.ValueSpan).JSONUnescape();
                    reader.Read();
                    // Duplicates are kept: {"a":1,"a":2} prints both, but a lookup by name finds
                    // the 1.
                    members.Add(name, Read(ref reader));
                }
                return members;
            case JsonTokenType.StartArray:
                var elements = Array();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    elements.Add(Read(ref reader));
                return elements;
            case JsonTokenType.String:
                return FromRawText(Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.Number:
                // The digits stay as written, so 1.10 prints as 1.10 again.
                return new(JSONKind.NUMBER, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                return new(JSONKind.NULL);
        }
    }

    StringBuilder Print(StringBuilder output)
    {
        // The literal is escaped already; escaping it again would turn \n into \\n.
        if (Kind == JSONKind.STRING)
            return output.Append('"').Append(_literal).Append('"');
        if (_items is null)
            return output.Append(_literal);

        // Only objects have _keys, and there _keys[i] names _items[i].
        output.Append(_keys is null ? '[' : '{');
        for (var i = 0; i < _items.Count; i++)
        {
            if (i > 0)
                output.Append(',');
            if (_keys is not null)
                output.Append('"').Append(Escape(_keys[i])).Append("\":");
            _items[i].Print(output);
        }
        return output.Append(_keys is null ? ']' : '}');
    }

    static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' or '\\' => escaped.Append('\\').Append(c),
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                // Half a surrogate pair, as a shortened name may end in, would not survive UTF-8.
                _ when c < ' ' || char.IsSurrogate(c) => escaped.Append($"\\u{(int)c:x4}"),
                _ => escaped.Append(c),
            };
        }
        return escaped.ToString();
    }
}
