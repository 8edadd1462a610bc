using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>An amount that cannot overflow: a mantissa times a power of ten.</summary>
public readonly record struct BigDouble : IComparable<BigDouble>
{
    // Below this power a value is held as a plain double with exponent 0, so that everyday counting is exact.
    const int PlainPowers = 150;

    readonly double _mantissa;
    readonly long _exponent;

    public BigDouble(double mantissa, long exponent = 0)
    {
        if (!double.IsFinite(mantissa))
            throw new ArgumentOutOfRangeException(nameof(mantissa), "An amount must be finite.");
        if (mantissa == 0)
            return;

        var power = (long)Math.Floor(Math.Log10(Math.Abs(mantissa)));
        _exponent = exponent + power < PlainPowers ? 0 : exponent + power;
        _mantissa = Shift(mantissa, exponent - _exponent);
    }

    public static BigDouble Zero => default;

    /// <summary>Reads a decimal number, optionally followed by "E" and a whole power of ten.</summary>
    public static BigDouble Parse(string text)
    {
        var parts = text.Split(['E', 'e'], 2);
        var mantissa = double.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture);
        return new(mantissa, parts.Length == 1 ? 0 : long.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static BigDouble Min(BigDouble a, BigDouble b) => a <= b ? a : b;

    public static BigDouble Max(BigDouble a, BigDouble b) => a >= b ? a : b;

    public static implicit operator BigDouble(double value) => new(value);

    public static BigDouble operator -(BigDouble a) => new(-a._mantissa, a._exponent);

    public static BigDouble operator +(BigDouble a, BigDouble b) =>
        a._exponent < b._exponent ? b + a : new(a._mantissa + Shift(b._mantissa, b._exponent - a._exponent), a._exponent);

    public static BigDouble operator -(BigDouble a, BigDouble b) => a + -b;

    public static BigDouble operator *(BigDouble a, BigDouble b) =>
        new(a._mantissa * b._mantissa, a._exponent + b._exponent);

    public static BigDouble operator /(BigDouble a, BigDouble b) =>
        new(a._mantissa / b._mantissa, a._exponent - b._exponent);

    public static bool operator <(BigDouble a, BigDouble b) => a.CompareTo(b) < 0;

    public static bool operator >(BigDouble a, BigDouble b) => a.CompareTo(b) > 0;

    public static bool operator <=(BigDouble a, BigDouble b) => a.CompareTo(b) <= 0;

    public static bool operator >=(BigDouble a, BigDouble b) => a.CompareTo(b) >= 0;

    public int CompareTo(BigDouble other) => Math.Sign((this - other)._mantissa);

    public double ToDouble() => Shift(_mantissa, _exponent);

    /// <summary>Drops the fraction and stops at the limits of the type.</summary>
    public int ToInt() => (int)ToDouble();

    public override string ToString() => _exponent == 0
        ? _mantissa.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{_mantissa}E{_exponent}");

    // Moves the decimal point in the digits, because multiplying would make 1.15E2 into 114.99999999999999.
    static double Shift(double value, long powers)
    {
        if (powers == 0)
            return value;
        var parts = value.ToString(CultureInfo.InvariantCulture).Split('E');
        var own = parts.Length == 1 ? 0 : int.Parse(parts[1], CultureInfo.InvariantCulture);
        var shifted = string.Create(CultureInfo.InvariantCulture, $"{parts[0]}E{own + powers}");
        return double.Parse(shifted, CultureInfo.InvariantCulture);
    }
}
