using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>The forms in which passwords and device ids are saved.</summary>
internal static class SecretHash
{
    const int Iterations = 100_000;

    public static string OfPassword(string password) => OfPassword(password, RandomNumberGenerator.GetBytes(16));

    public static bool Matches(string password, string hash)
    {
        byte[] salt = Convert.FromBase64String(hash.Split(':')[0]);
        return CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(OfPassword(password, salt)),
            Encoding.ASCII.GetBytes(hash)
        );
    }

    /// <summary>A device id is long and random, and is the only thing to look its account up by: it gets no salt.</summary>
    public static string OfDevice(string deviceId) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));

    static string OfPassword(string password, byte[] salt)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
        return $"{Convert.ToBase64String(salt)}:{Convert.ToBase64String(derived)}";
    }
}
