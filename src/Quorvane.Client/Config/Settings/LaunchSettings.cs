namespace Quorvane.Client.Config;

/// <summary>What the program decides before the first scene: which server to trust and which layout to show.</summary>
public static class LaunchSettings
{
    /// <summary>The addresses of the master configuration, used by the <c>Localhost</c> target.</summary>
    public static IReadOnlyList<string> MasterConfigAddresses
    {
        get
        {
            WaitForServer();
            return MasterConfigAddressesHeld.Value;
        }
        set => MasterConfigAddressesHeld.Value = value;
    }

    /// <summary>The RSA public key, in XML key-value form, that verifies the general visualization document.</summary>
    public static string ConfigPublicKey
    {
        get
        {
            WaitForServer();
            return ConfigPublicKeyHeld.Value;
        }
        set => ConfigPublicKeyHeld.Value = value;
    }

    static readonly SessionLocal<IReadOnlyList<string>> MasterConfigAddressesHeld = new(() => []);
    static readonly SessionLocal<string> ConfigPublicKeyHeld = new(() => "");

    static readonly SessionLocal<Action?> AwaitServerHeld = new();

    /// <summary>
    /// Where the server is still starting, the wait for it, which fills in its addresses and key: the first scene is
    /// made meanwhile, and waits only when it first asks for them.
    /// </summary>
    public static ref Action? AwaitServer => ref AwaitServerHeld.Ref;

    static readonly SessionLocal<string> WebSiteHeld = new(() => AppGlobalConstants.DefaultSite);

    /// <summary>The product's public web site, where a client that no server knows any more is sent.</summary>
    public static ref string WebSite => ref WebSiteHeld.Ref;

    static readonly SessionLocal<bool> MobileInterfaceHeld = new(() => true);
    public static ref bool MobileInterface => ref MobileInterfaceHeld.Ref;

    static readonly SessionLocal<bool> DeveloperEditionHeld = new();

    /// <summary>The developer's edition: the login's build-settings panel and the recordings are on.</summary>
    public static ref bool DeveloperEdition => ref DeveloperEditionHeld.Ref;

    static void WaitForServer()
    {
        var wait = AwaitServer;
        AwaitServer = null;
        wait?.Invoke();
    }
}
