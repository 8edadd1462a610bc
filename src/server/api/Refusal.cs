namespace Ketra.Server;

/// <summary>Ends a request with an error reply; its message never repeats a value that the client sent.</summary>
internal sealed class Refusal(int status, string name, int code, string message) : Exception(message)
{
    public int Status => status;
    public string Name => name;
    public int Code => code;

    public static Refusal Invalid(string message) => new(400, "InvalidParams", 1000, message);

    public static Refusal AccountNotFound() => new(400, "AccountNotFound", 1001, "There is no such account.");

    public static Refusal NotAuthenticated() =>
        new(401, "NotAuthenticated", 1074, "The session ticket is missing, unknown or expired.");

    public static Refusal UnknownEndpoint() => new(404, "UnknownEndpoint", 2001, "There is no such endpoint.");

    public static Refusal UnknownFunction() => new(400, "UnknownFunction", 2002, "There is no such function.");

    public static Refusal TooLarge() =>
        new(413, "BodyTooLarge", 2003, $"The body is over {Backend.MaxBodyBytes / 1024} KiB.");

    public static Refusal TooSlow() =>
        new(408, "RequestTimeout", 2006, $"The body did not arrive within {ServerLimits.BodyTime.TotalSeconds} seconds.");

    /// <summary>Sent with a sentence that the game shows the player as it stands.</summary>
    public static Refusal TooManyRequests(string sentence) => new(429, "TooManyRequests", 2005, sentence);

    public static Refusal StorageFailed() =>
        new(500, "StorageFailed", 2004, "The server could not read or write its data.");
}
