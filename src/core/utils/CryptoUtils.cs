/*
 * Hashes bytes with the chosen algorithm; the text overloads encode first, and the string
 * overloads turn the digest into hexadecimal.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lib.Utils;

/// <summary>
/// A new member also needs an arm in GetHashAsBytes, which throws for values it does not list.
/// </summary>
public enum HashType
{
    MD5,
    SHA1,
    SHA256,
    SHA384,
    SHA512,
}

/// <summary>Digests of texts (UTF-8 unless told otherwise) and bytes, raw or as upper-case hexadecimal.</summary>
public static class CryptoUtils
{
    /// <summary>
    /// Null is hashed as the empty text, so both give the same digest.
    /// </summary>
    public static byte[] GetHashAsBytes(HashType pType, string? pText, Encoding? pEncoding = null) =>
        GetHashAsBytes(pType, (pEncoding ?? Encoding.UTF8).GetBytes(pText ?? ""));

    /// <summary>
    /// Digests run from 16 bytes for MD5 to 64 for SHA512, hence 32 to 128 hexadecimal characters.
    /// </summary>
    public static byte[] GetHashAsBytes(HashType pType, byte[] pBytes) => pType switch
    {
        HashType.MD5 => MD5.HashData(pBytes),
        HashType.SHA1 => SHA1.HashData(pBytes),
        HashType.SHA256 => SHA256.HashData(pBytes),
        HashType.SHA384 => SHA384.HashData(pBytes),
        HashType.SHA512 => SHA512.HashData(pBytes),
        _ => throw new ArgumentOutOfRangeException(nameof(pType), pType, "No such hash type."),
    };

    public static string GetHashAsString(HashType pType, string? pText, Encoding? pEncoding = null) =>
        StringUtils.BytesToHexString(GetHashAsBytes(pType, pText, pEncoding));

    public static string GetHashAsString(HashType pType, byte[] pBytes) =>
        StringUtils.BytesToHexString(GetHashAsBytes(pType, pBytes));
}
