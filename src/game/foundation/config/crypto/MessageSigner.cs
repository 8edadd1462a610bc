using System.Security.Cryptography;
using System.Text;

namespace Ketra.Game.Foundation;

/// <summary>Makes and checks signed text: a first line of marker and signature, then the content.</summary>
public sealed class MessageSigner
{
    public const string ID = "BABECAGE";

    readonly byte[] keyArray = Encoding.UTF8.GetBytes(BuildSettings.SigningKey);

    public string Hash(string input) =>
        Convert.ToBase64String(HMACSHA256.HashData(keyArray, Encoding.UTF8.GetBytes(input)));

    public string Sign(string input) => $"{ID}{Hash(input)}\n{input}";

    public bool Verify(string signed) => signed == Resign(signed);

    /// <summary>Strips the signature line without judging it.</summary>
    public string Content(string input) =>
        input.StartsWith(ID, StringComparison.Ordinal) ? input[(input.IndexOf('\n') + 1)..] : input;

    public string Resign(string input) => Sign(Content(input));
}
