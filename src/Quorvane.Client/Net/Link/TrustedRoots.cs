using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Client.Net;

/// <summary>Root certificates that the game link trusts besides the system's own.</summary>
public static class TrustedRoots
{
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    static readonly SessionLocal<X509Certificate2Collection> RootsHeld = new(() => []);
    static X509Certificate2Collection Roots => RootsHeld.Value;

    public static void Add(X509Certificate2 root)
    {
        lock (Roots)
            Roots.Add(root);
    }

    /// <summary>The platform's verdict, except that a chain may also end in an added root. A wrong name is never forgiven.</summary>
    internal static bool Validate(
        object sender,
        X509Certificate? certificate,
        X509Chain? presented,
        SslPolicyErrors errors
    ) => Validate(certificate, presented, errors, Roots);

    /// <summary>The same verdict, with the given roots in place of the added ones.</summary>
    internal static bool Validate(
        X509Certificate? certificate,
        X509Chain? presented,
        SslPolicyErrors errors,
        X509Certificate2Collection roots
    )
    {
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || certificate is not X509Certificate2 server)
            return errors == SslPolicyErrors.None;

        using var chain = new X509Chain();
        var policy = chain.ChainPolicy;
        policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        policy.RevocationMode = X509RevocationMode.NoCheck;
        policy.ApplicationPolicy.Add(new Oid(ServerAuthentication));
        if (presented is not null)
            policy.ExtraStore.AddRange(presented.ChainPolicy.ExtraStore);
        lock (roots)
            policy.CustomTrustStore.AddRange(roots);
        return chain.Build(server);
    }
}
