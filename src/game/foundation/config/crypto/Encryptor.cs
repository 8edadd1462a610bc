using System.Security.Cryptography;
using System.Text;

namespace Ketra.Game.Foundation;

/// <summary>Turns a text into the form in which it rests on disk, and back.</summary>
public interface Encryptor
{
    string Encrypt(string plainText);

    string Decrypt(string cipherText);
}

/// <summary>AES-256 in ECB mode as Base64, the format of save files and cached configuration.</summary>
public sealed class EncryptorImpl : Encryptor
{
    readonly byte[] keyArray = Encoding.UTF8.GetBytes(BuildSettings.EncryptionKey);

    public string Encrypt(string toEncrypt)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    public string Decrypt(string toDecrypt)
    {
        var bytes = Convert.FromBase64String(toDecrypt);
        // Even the empty text encrypts to one block, so nothing at all is a file that was cut short.
        if (bytes.Length == 0)
            throw new CryptographicException("The cipher text is empty.");
        using var aes = Cipher();
        return Encoding.UTF8.GetString(aes.DecryptEcb(bytes, PaddingMode.PKCS7));
    }

    Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = keyArray;
        return aes;
    }
}

/// <summary>Leaves texts in the clear.</summary>
public sealed class PassThroughtEncryptor : Encryptor
{
    public string Encrypt(string plainText) => plainText;

    public string Decrypt(string cipherText) => cipherText;
}
