using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>What a JSON node holds; the names appear as they are in diagnostics.</summary>
public enum JSONKind { NULL, STRING, NUMBER, OBJECT, ARRAY, BOOL }

/// <summary>One value of a JSON document, which keeps its members in order and its strings as written.</summary>
public sealed partial class JSONNode
{
    List<string>? _keys;
    List<JSONNode>? _items;

    // A scalar as it stands in the document, a string without its quotes.
    string _literal;

    /// <summary>Makes the empty value of a kind.</summary>
    public JSONNode(JSONKind kind) : this(kind, kind switch
    {
        JSONKind.NULL => "null",
        JSONKind.NUMBER => "0",
        JSONKind.BOOL => "false",
        _ => "",
    })
    {
    }

    JSONNode(JSONKind kind, string literal)
    {
        Kind = kind;
        _literal = literal;
        _keys = kind == JSONKind.OBJECT ? [] : null;
        _items = kind is JSONKind.OBJECT or JSONKind.ARRAY ? [] : null;
    }

    public JSONKind Kind { get; private set; }

    /// <summary>The member names of an object; any other kind fails.</summary>
    public IReadOnlyList<string> Keys => _keys ?? throw NotA(JSONKind.OBJECT);

    /// <summary>The elements of an array or the member values of an object; any other kind fails.</summary>
    public IReadOnlyList<JSONNode> Items => _items ?? throw NotA(JSONKind.ARRAY);

    public int Count => _items?.Count ?? 0;

    /// <summary>A string with its escapes left in; any other kind fails.</summary>
    public string RawText => Kind == JSONKind.STRING ? _literal : throw NotA(JSONKind.STRING);

    /// <summary>The text that a string stands for; any other kind fails.</summary>
    public string Text => RawText.JSONUnescape();

    public bool Bool => Kind == JSONKind.BOOL && _literal == "true";

    public double Double => Kind == JSONKind.NUMBER ? double.Parse(_literal, CultureInfo.InvariantCulture) : 0;

    public float Float => (float)Double;

    /// <summary>The number without its fraction.</summary>
    public long Long =>
        Kind == JSONKind.NUMBER && long.TryParse(_literal, CultureInfo.InvariantCulture, out var whole)
            ? whole
            : (long)Double;

    public int Int => unchecked((int)Long);

    /// <summary>The first member of that name, if this is an object that has one.</summary>
    public JSONNode? this[string name] => _keys?.IndexOf(name) is >= 0 and var index ? _items![index] : null;

    public static JSONNode Object() => new(JSONKind.OBJECT);

    public static JSONNode Array(params IEnumerable<JSONNode> items)
    {
        var array = new JSONNode(JSONKind.ARRAY);
        array._items!.AddRange(items);
        return array;
    }

    /// <summary>Makes a string from text that is escaped already.</summary>
    public static JSONNode FromRawText(string escaped) => new(JSONKind.STRING, escaped);

    public static implicit operator JSONNode(string? text) =>
        text is null ? new(JSONKind.NULL) : FromRawText(Escape(text));

    public static implicit operator JSONNode(bool value) => new(JSONKind.BOOL, value ? "true" : "false");

    public static implicit operator JSONNode(long value) => Number(value);

    public static implicit operator JSONNode(float value) => float.IsFinite(value) ? Number(value) : new(JSONKind.NULL);

    public static implicit operator JSONNode(double value) =>
        double.IsFinite(value) ? Number(value) : new(JSONKind.NULL);

    public bool HasField(string name) => this[name] is not null;

    /// <summary>Appends a member, even beside one of the same name, and returns this object.</summary>
    public JSONNode Add(string name, JSONNode value)
    {
        (_keys ?? throw NotA(JSONKind.OBJECT)).Add(name);
        _items!.Add(value);
        return this;
    }

    public JSONNode AddIf(bool condition, string name, JSONNode value) => condition ? Add(name, value) : this;

    /// <summary>Appends an element and returns this array.</summary>
    public JSONNode Add(JSONNode element)
    {
        (Kind == JSONKind.ARRAY ? _items! : throw NotA(JSONKind.ARRAY)).Add(element);
        return this;
    }

    /// <summary>Replaces the member of that name or adds it, and returns this object.</summary>
    public JSONNode Set(string name, JSONNode value)
    {
        if (_keys?.IndexOf(name) is not (>= 0 and var index))
            return Add(name, value);
        _items![index] = value;
        return this;
    }

    /// <summary>Lays another document over this one, which may take over the other's nodes.</summary>
    public void Merge(JSONNode other)
    {
        if (Kind == JSONKind.NULL)
            (Kind, _literal, _keys, _items) = (other.Kind, other._literal, other._keys, other._items);
        else if (Kind == JSONKind.OBJECT && other.Kind == JSONKind.OBJECT)
            MergeMembers(other);
        else if (Kind == JSONKind.ARRAY && other.Kind == JSONKind.ARRAY && other.Count <= Count)
            MergeElements(other);
    }

    bool IsContainer => _items is not null;

    void MergeMembers(JSONNode other)
    {
        foreach (var (name, value) in other.Keys.Zip(other.Items))
        {
            if (value.IsContainer && this[name] is { } mine)
                mine.Merge(value);
            else
                Set(name, value);
        }
    }

    void MergeElements(JSONNode other)
    {
        foreach (var (index, value) in other.Items.Index())
        {
            if (_items![index].Kind != value.Kind)
                continue;
            if (value.IsContainer)
                _items[index].Merge(value);
            else
                _items[index] = value;
        }
    }

    static JSONNode Number(IFormattable value) => new(JSONKind.NUMBER, value.ToString(null, CultureInfo.InvariantCulture));

    InvalidOperationException NotA(JSONKind wanted) => new($"Expected {wanted}, found {Kind}");
}
