using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>The TLS certificate and the key that signs the visualization document, both made at the first start.</summary>
internal sealed class ServerKeys
{
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    readonly RSA _configKey;
    readonly Lazy<X509Certificate2> _certificate;

    ServerKeys(X509Certificate2 certificate, RSA configKey)
    {
        // Some systems serve TLS only with a key that came out of a key container. The round trip takes a while, and
        // only the first handshake needs it.
        _certificate = new(() =>
        {
            using (certificate)
                return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
        });
        PublicCertificate = X509CertificateLoader.LoadCertificate(certificate.RawData);
        _configKey = configKey;
        ConfigPublicKey = configKey.ToXmlString(includePrivateParameters: false);
    }

    /// <summary>The certificate with its private key, as TLS serves it; made at the first use, on any thread.</summary>
    public X509Certificate2 Certificate => _certificate.Value;

    public X509Certificate2 PublicCertificate { get; }

    public string ConfigPublicKey { get; }

    /// <summary>Also writes the two public halves, certificate.pem and config-key.xml, for clients outside the process.</summary>
    public static ServerKeys LoadOrCreate(string folder, IReadOnlyList<IPAddress> addresses)
    {
        try
        {
            var certificate = LoadCertificate(Path.Combine(folder, "tls-private.pem"), addresses);
            var keys = new ServerKeys(certificate, LoadConfigKey(Path.Combine(folder, "config-private.pem")));
            File.WriteAllText(
                Path.Combine(folder, "certificate.pem"),
                keys.PublicCertificate.ExportCertificatePem() + "\n"
            );
            File.WriteAllText(Path.Combine(folder, "config-key.xml"), keys.ConfigPublicKey);
            return keys;
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            throw new InvalidDataException(
                $"A key in {folder} is damaged; delete its .pem files to have new ones made.",
                error
            );
        }
    }

    /// <summary>The signature that the client checks: RSA with SHA-1 over the ASCII bytes, in lower-case hexadecimal.</summary>
    public string Sign(string text) =>
        Convert.ToHexStringLower(
            _configKey.SignData(Encoding.ASCII.GetBytes(text), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1)
        );

    static RSA LoadConfigKey(string path)
    {
        var key = RSA.Create(2048);
        if (File.Exists(path))
            key.ImportFromPem(File.ReadAllText(path));
        else
            PrivateFile.Write(path, key.ExportPkcs8PrivateKeyPem());
        return key;
    }

    static X509Certificate2 LoadCertificate(string path, IReadOnlyList<IPAddress> addresses)
    {
        if (File.Exists(path))
        {
            var saved = X509Certificate2.CreateFromPemFile(path);
            if (
                saved.NotAfter > DateTime.Now.AddDays(1)
                && addresses.All(address => saved.MatchesHostname(address.ToString()))
            )
                return saved;
        }

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var certificate = SelfSign(key, addresses);
        PrivateFile.Write(path, $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n");
        return certificate;
    }

    static X509Certificate2 SelfSign(ECDsa key, IEnumerable<IPAddress> addresses)
    {
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        foreach (var address in addresses)
            names.AddIpAddress(address);

        // A subject of its own keeps a client that trusts several sandboxes from mixing their roots up.
        var request = new CertificateRequest($"CN=Quorvane sandbox {Guid.NewGuid():N}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false)
        );
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(2));
    }
}
