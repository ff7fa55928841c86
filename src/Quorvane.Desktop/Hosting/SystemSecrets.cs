using Microsoft.Identity.Client.Extensions.Msal;

namespace Quorvane.Desktop;

/// <summary>
/// The system's own store of secrets: the data protection of the user's account on Windows, the keychain on macOS and
/// the Secret Service on Linux. Where none answers, the game keeps its secrets in a file that only the user can read.
/// </summary>
internal static class SystemSecrets
{
    const string Name = "quorvane.secrets";

    /// <summary>Opens the store on another thread: the store that it gives waits for it only when it is first used.</summary>
    public static ISecretStore OpenAhead(string dataFolder) =>
        new SecretsBeingOpened(Task.Run(() => TryOpen(dataFolder)));

    /// <summary>The store, or null when the system has none that works here.</summary>
    public static ISecretStore? TryOpen(string dataFolder)
    {
        try
        {
            var properties = new StorageCreationPropertiesBuilder(Name, Path.Combine(dataFolder, "protected"))
                .WithMacKeyChain(serviceName: "Quorvane", accountName: "secrets")
                .WithLinuxKeyring(
                    schemaName: "org.quorvane.secrets",
                    collection: MsalCacheHelper.LinuxKeyRingDefaultCollection,
                    secretLabel: "Quorvane",
                    attribute1: new KeyValuePair<string, string>("application", "Quorvane"),
                    attribute2: new KeyValuePair<string, string>("kind", "secrets")
                )
                .Build();
            var storage = Storage.Create(properties);
            storage.VerifyPersistence();
            return new SecretBlob(storage.ReadData, storage.WriteData, isSystemStore: true);
        }
        catch (Exception error)
            when (error
                    is MsalCachePersistenceException
                        or DllNotFoundException
                        or PlatformNotSupportedException
                        or IOException
            )
        {
            DebugLog.Info($"The system keeps no secrets here ({error.GetType().Name}); a private file keeps them.");
            return null;
        }
    }
}
