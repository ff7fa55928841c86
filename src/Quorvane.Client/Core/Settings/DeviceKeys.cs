using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Client.Core;

/// <summary>Keeps named RSA key pairs in files that only their owner can read.</summary>
internal static class DeviceKeys
{
    const int KeyBits = 2048;

    public static RSA OpenOrCreate(string name)
    {
        // The file is named by a hash, so that no name can steer its path.
        var fileName = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name))) + ".key";
        var path = Path.Combine(Device.DataFolder, "keys", fileName);
        return Open(path) ?? Create(path);
    }

    static RSA? Open(string path)
    {
        if (!File.Exists(path))
            return null;
        var keyPair = RSA.Create();
        try
        {
            keyPair.ImportPkcs8PrivateKey(File.ReadAllBytes(path), out _);
            return keyPair;
        }
        catch (CryptographicException)
        {
            keyPair.Dispose();
            return null;
        }
    }

    static RSA Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new FileStream(path, options);
        var keyPair = RSA.Create(KeyBits);
        file.Write(keyPair.ExportPkcs8PrivateKey());
        return keyPair;
    }
}
