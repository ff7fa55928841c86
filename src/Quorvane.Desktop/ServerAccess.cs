using System.Security.Cryptography.X509Certificates;
using Quorvane.Sandbox;

namespace Quorvane.Desktop;

/// <summary>What the client must know to reach a server and to believe it.</summary>
/// <param name="MasterUrls">The addresses of the master configuration, tried in turn.</param>
/// <param name="Root">A root certificate to trust besides the system's own.</param>
/// <param name="ConfigKey">The public key that verifies the served configuration.</param>
public sealed record ServerAccess(IReadOnlyList<string> MasterUrls, X509Certificate2? Root, string ConfigKey)
{
    public static ServerAccess To(SandboxServer sandbox) =>
        new([sandbox.MasterUrl], sandbox.Certificate, sandbox.ConfigPublicKey);
}
