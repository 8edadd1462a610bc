namespace Ketra.Server;

/// <summary>The server cannot start; the message is one sentence for whoever runs it.</summary>
public sealed class StartupException(string problem, Exception cause)
    : Exception($"{problem}: {FirstSentence(cause.GetBaseException().Message)}.", cause)
{
    static string FirstSentence(string text) => text.Split([". ", "\r", "\n"], StringSplitOptions.None)[0].TrimEnd('.');
}
