namespace Ketra.Game.Foundation;

/// <summary>One value of an enumeration, set on a scene object.</summary>
public class SerializableEnum<T>(T value = default) where T : struct, Enum
{
    public T Value { get; set; } = value;

    public static implicit operator SerializableEnum<T>(T value) => new(value);
}

/// <summary>A set of an enumeration's values, set on a scene object: bit n stands for the value n.</summary>
public class SerializableEnumMask<T>(params T[] members) where T : struct, Enum
{
    public T Value { get; set; } = (T)Enum.ToObject(typeof(T), members.Aggregate(0, (mask, member) => mask | Bit(member)));

    public bool Contains(T member) => (Convert.ToInt32(Value) & Bit(member)) != 0;

    static int Bit(T member) => 1 << Convert.ToInt32(member);
}
