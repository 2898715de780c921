using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Doorman.Game.Translation;

// The signed form the service expects (its signature type "v3").
public static partial class TranslationClient
{
    public const string SignType = "v3";

    /// <summary>
    /// What the signature covers: a text of up to 20 UTF-16 code units as it stands, a longer one as its
    /// first 10, its length and its last 10.
    /// </summary>
    internal static string SignedInput(string text) => text.Length <= 20
        ? text
        : string.Concat(text.AsSpan(0, 10), text.Length.ToString(CultureInfo.InvariantCulture), text.AsSpan(text.Length - 10));

    /// <summary>SHA-256 of the UTF-8 of key, input, salt, curtime and secret, as 64 upper-case hex digits.</summary>
    internal static string Sign(string appKey, string signedInput, string salt, string curtime, string appSecret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(appKey + signedInput + salt + curtime + appSecret)));

    /// <summary>The eight fields in the order the service reads them; q carries the whole text.</summary>
    internal static KeyValuePair<string, string>[] Form(string from, string to, string curtime, string text, string appKey, string salt, string sign) =>
    [
        new("from", from),
        new("to", to),
        new("signType", SignType),
        new("curtime", curtime),
        new("q", text),
        new("appKey", appKey),
        new("salt", salt),
        new("sign", sign),
    ];
}
