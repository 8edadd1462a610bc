namespace Ketra.Server;

internal static class Program
{
    static int Main() => 0;
}
