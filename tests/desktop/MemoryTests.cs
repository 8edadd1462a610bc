/*
 * Checks that the objects of a match can be collected once the client has left it. PlayToTheResult
 * plays and draws a match and returns only weak references to its parts; the test then leaves,
 * runs and draws again, and collects.
 */
using System.Runtime.CompilerServices;
using Ketra.Desktop;
using Ketra.Game.Match;

namespace Ketra.Tests.Desktop;

[Collection("OpenGL")]
public sealed class MemoryTests
{
    [Fact]
    public void Nothing_of_a_finished_match_stays_in_memory()
    {
        using var world = new World();
        using var renderer = new OffscreenRenderer();
        var client = world.StartMatch()[0];
        var watched = PlayToTheResult(client, renderer);

        client.LeaveMatch();
        world.Run(10);
        renderer.Capture(client.App).Dispose();
        GC.Collect();

        Assert.Empty(watched.Where(part => part.IsAlive).Select(part => part.Target?.ToString()));
    }

    /// <summary>
    /// Inlined, the locals that hold the parts could live on in the caller's frame and keep them
    /// from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> PlayToTheResult(Client client, OffscreenRenderer renderer)
    {
        client.UsesAutopilot = true;
        client.SurviveUntil(10);
        renderer.Capture(client.App).Dispose();
        object[] parts = [client.Game, .. client.Characters, .. client.App.Scenes.Active.Roots];
        client.Do(client.Find<MatchDebugManager>().KillBots);
        client.World.Run(6);
        renderer.Capture(client.App).Dispose();
        return [.. parts.Select(part => new WeakReference(part))];
    }
}
