namespace Ketra.Rooms;

/// <summary>A set of seat numbers, each of which fits a byte, kept without allocating.</summary>
internal struct SeatNumbers
{
    UInt128 _low, _high;

    public void Add(int number)
    {
        if (number < 128)
            _low |= UInt128.One << number;
        else
            _high |= UInt128.One << (number - 128);
    }

    public readonly bool Contains(int number) =>
        ((number < 128 ? _low >> number : _high >> (number - 128)) & UInt128.One) != 0;

    public void Clear() => (_low, _high) = (0, 0);
}
