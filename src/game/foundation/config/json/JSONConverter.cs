namespace Ketra.Game.Foundation;

/// <summary>Reads one field of a JSON object, and logs what it cannot use instead of failing.</summary>
public static class JSONConverter
{
    /// <summary>An expected kind of NULL accepts a field of any kind.</summary>
    public static T Get<T>(
        JSONNode? json, string name, Func<JSONNode, T> convert, Func<T> orDefault, JSONKind expectedType)
    {
        JSONNode? field = null;
        try
        {
            ArgumentNullException.ThrowIfNull(json);
            field = json[name];
            if (field is null)
                return orDefault();
            if (expectedType == JSONKind.NULL || expectedType == field.Kind)
                return convert(field);

            json.debug($"Tried to get field '{name}':\"{field}\"  as {expectedType}, " +
                $"but it is incompatible ({field.Kind}). Returning default value.");
            return orDefault();
        }
        catch (Exception e)
        {
            (json ?? new JSONNode(JSONKind.NULL)).debug(
                $"Exception during converting '{name}':\"{field}\" e:  {e.Message}. Returning default value.");
        }
        return orDefault();
    }
}
