using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Client.Core;

/// <summary>Adds booleans, lists of long integers and protected texts to the preference store.</summary>
public static class PreferenceStoreX
{
    const char Separator = '|';

    public static void SetBool(string name, bool value) => Preferences.SetInt(name, value ? 1 : 0);

    public static bool GetBool(string name, bool defaultValue = false) =>
        Preferences.Has(name) ? Preferences.GetInt(name) == 1 : defaultValue;

    /// <summary>Tells whether anything was stored: an empty list removes the key.</summary>
    public static bool SetLongArray(string key, IReadOnlyCollection<long> values)
    {
        if (values.Count == 0)
            Preferences.Delete(key);
        else
            Preferences.SetString(
                key,
                string.Join(Separator, values.Select(value => value.ToString(CultureInfo.InvariantCulture)))
            );
        return values.Count > 0;
    }

    public static List<long> GetLongArray(string key) =>
        Preferences.Has(key)
            ?
            [
                .. Preferences
                    .GetString(key)
                    .Split(Separator)
                    .Select(part => long.Parse(part, CultureInfo.InvariantCulture)),
            ]
            : [];

    /// <summary>A text that can't be protected (it is too long, or the key can't be kept) is not remembered at all.</summary>
    public static void SetEncryptedString(string key, string str, string encryptionKey)
    {
        try
        {
            using var keyPair = DeviceKeys.OpenOrCreate(encryptionKey);
            Preferences.SetString(
                key,
                Convert.ToBase64String(keyPair.Encrypt(Encoding.UTF8.GetBytes(str), RSAEncryptionPadding.OaepSHA1))
            );
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Preferences.Delete(key);
            DebugLog.Warning($"Can't protect the preference {key}: {error.Message}");
        }
    }

    /// <summary>The empty text when nothing is stored, or what is stored was not written with this key pair.</summary>
    public static string GetEncryptedString(string key, string encryptionKey)
    {
        if (!Preferences.Has(key))
            return "";
        try
        {
            using var keyPair = DeviceKeys.OpenOrCreate(encryptionKey);
            return Encoding.UTF8.GetString(
                keyPair.Decrypt(Convert.FromBase64String(Preferences.GetString(key)), RSAEncryptionPadding.OaepSHA1)
            );
        }
        catch (Exception error)
            when (error is CryptographicException or FormatException or IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
