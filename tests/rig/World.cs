namespace Ketra.Rig;

public sealed class World;
