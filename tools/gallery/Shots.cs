using Ketra.Rig;

namespace Ketra.Tools;

/// <summary>One picture of the gallery: a story that ends with a client showing the screen in question.</summary>
internal sealed record Shot(string Name, Func<World, Client> Stage);

/// <summary>Every screen that the gallery shows.</summary>
internal static class Shots
{
    public static readonly Shot[] All =
    [
        new("start", world => world.Launch()),
    ];
}
