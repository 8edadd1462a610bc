namespace Ketra.Server;

/// <summary>The server cannot start; the message is one sentence for whoever runs it.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string problem, Exception cause)
        : base($"{problem}: {FirstSentence(cause.GetBaseException().Message)}.", cause)
    {
    }

    public StartupException(string sentence)
        : base(sentence)
    {
    }

    static string FirstSentence(string text) => text.Split([". ", "\r", "\n"], StringSplitOptions.None)[0].TrimEnd('.');
}
