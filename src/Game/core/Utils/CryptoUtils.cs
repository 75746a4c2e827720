using System.Security.Cryptography;
using System.Text;

namespace Kelto.Utils;

/// <summary>Digests as lower-case hex. Keys are the caller's; nothing is stored.</summary>
public static class CryptoUtils
{
    /// <summary>MD5 of the UTF-8 bytes: a checksum, not a protection.</summary>
    public static string EncodeMd5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>HMAC-SHA256 of the ASCII bytes (other characters become "?").</summary>
    public static string EncodeHmac(string input, byte[] key) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(input)));
}
