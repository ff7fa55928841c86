/*
 * Creates RSA key pairs, signs texts with the private key and checks signatures with the public
 * one. Keys travel as XML strings and signatures as hexadecimal, so a pair from GenerateKeys can
 * be passed straight to HashAndSignBytes and VerifySignedHash. Test runs that whole path once.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Quorvane.Client.Core;

/// <summary>RSA signatures of texts, with keys in the XML form and signatures in hexadecimal.</summary>
public static class Crypto
{
    public static void GenerateKeys(out string privatekey, out string publickey)
    {
        using var rsa = RSA.Create();
        privatekey = rsa.ToXmlString(includePrivateParameters: true);
        publickey = rsa.ToXmlString(includePrivateParameters: false);
    }

    public static string? HashAndSignBytes(string dataString, string privatekey)
    {
        try
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(privatekey);
            // The encoding, hash and padding must stay equal to those in VerifySignedHash, or
            // signatures stop matching. Hexadecimal doubles the length: 256 signature bytes become
            // 512 digits.
            return Convert.ToHexStringLower(
                rsa.SignData(Encoding.ASCII.GetBytes(dataString), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1)
            );
        }
        catch (Exception error) when (IsBadInput(error))
        {
            // A key that can't be parsed ends here, so callers must check for null instead of
            // catching.
            DebugLog.Error(error.Message);
            return null;
        }
    }

    public static bool VerifySignedHash(string stringToVerify, string? signature, string? publickey)
    {
        DebugLog.Info($"stringToVerify = {stringToVerify}, signature = {signature}, publickey = {publickey}");
        if (signature == null || publickey == null)
            return false;
        try
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(publickey);
            return rsa.VerifyData(
                Encoding.ASCII.GetBytes(stringToVerify),
                Convert.FromHexString(signature),
                HashAlgorithmName.SHA1,
                RSASignaturePadding.Pkcs1
            );
        }
        catch (Exception error) when (IsBadInput(error))
        {
            // Malformed input counts as a failed check: the signature "abc" has an odd number of
            // digits, so decoding throws FormatException and the result is false.
            return false;
        }
    }

    /// <summary>Signs and verifies a text with a new key pair, and logs how that went.</summary>
    public static void Test()
    {
        const string text = "Data to Sign";
        GenerateKeys(out var privateKey, out var publicKey);
        if (HashAndSignBytes(text, privateKey) is not { } signature)
            DebugLog.Info("The data was not signed or verified");
        else
            DebugLog.Info(
                VerifySignedHash(text, signature, publicKey)
                    ? "The data was verified."
                    : "The data does not match the signature."
            );
    }

    /// <summary>
    /// Covers failures of parsing and of the cryptography itself; other exceptions pass through to
    /// the caller.
    /// </summary>
    static bool IsBadInput(Exception error) =>
        error is CryptographicException or FormatException or XmlException or ArgumentException;
}
