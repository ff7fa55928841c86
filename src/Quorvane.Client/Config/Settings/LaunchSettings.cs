namespace Quorvane.Client.Config;

/// <summary>What the program decides before the first scene: which server to trust and which layout to show.</summary>
public static class LaunchSettings
{
    /// <summary>The addresses of the master configuration, used by the <c>Localhost</c> target.</summary>
    public static IReadOnlyList<string> MasterConfigAddresses { get; set; } = [];

    /// <summary>The RSA public key, in XML key-value form, that verifies the general visualization document.</summary>
    public static string ConfigPublicKey { get; set; } = "";

    /// <summary>The product's public web site, where a client that no server knows any more is sent.</summary>
    public static string WebSite { get; set; } = AppGlobalConstants.DefaultSite;

    public static bool MobileInterface { get; set; } = true;

    /// <summary>The developer's edition: the login's build-settings panel and the recordings are on.</summary>
    public static bool DeveloperEdition { get; set; }
}
