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

    /// <summary>
    /// Keeps the text in the device's secret store, never among the preferences; a text that can't be kept there is
    /// not remembered at all.
    /// </summary>
    public static void SetEncryptedString(string key, string str, string encryptionKey)
    {
        Preferences.Delete(key);
        try
        {
            Device.Secrets.Write(SecretName(key, encryptionKey), str);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DebugLog.Warning($"Can't protect the preference {key}: {error.Message}");
        }
    }

    /// <summary>Forgets the text kept under the key for this device, wherever it was kept.</summary>
    public static void DeleteEncryptedString(string key, string encryptionKey)
    {
        Preferences.Delete(key);
        try
        {
            Device.Secrets.Write(SecretName(key, encryptionKey), null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DebugLog.Warning($"Can't forget the protected preference {key}: {error.Message}");
        }
    }

    /// <summary>The empty text when nothing is kept under the key for this device.</summary>
    public static string GetEncryptedString(string key, string encryptionKey)
    {
        // What earlier versions kept among the preferences is forgotten, so that it leaves the data folder.
        Preferences.Delete(key);
        try
        {
            return Device.Secrets.Read(SecretName(key, encryptionKey)) ?? "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DebugLog.Warning($"Can't read the protected preference {key}: {error.Message}");
            return "";
        }
    }

    /// <summary>A hash, so that the store shows neither the key nor the device's secret id.</summary>
    static string SecretName(string key, string encryptionKey) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{encryptionKey}:{key}")));
}
