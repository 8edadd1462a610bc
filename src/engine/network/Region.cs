namespace Ketra.Engine;

/// <summary>
/// The parts of the world in which players meet. Saves and the server hold these names as they are spelt.
/// </summary>
public enum Region
{
    eu,
    us,
    asia,
    jp,
    none,
    au,
    usw,
    sa,
    cae,
    kr,
    @in,
    ru,
    rue,
}
