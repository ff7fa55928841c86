using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>Facts about the machine, and its small services.</summary>
public static class Device
{
    static readonly SessionLocal<string> DataFolderHeld = new(() => Path.Combine(Path.GetTempPath(), "quorvane"));

    /// <summary>The folder for the files that the game keeps between runs.</summary>
    public static string DataFolder
    {
        get => DataFolderHeld.Value;
        internal set => DataFolderHeld.Value = value;
    }

    static readonly SessionLocal<string?> IdHeld = new();
    static readonly SessionLocal<ISecretStore?> SecretsHeld = new();

    /// <summary>A random secret that stays with this installation and tells nothing about the machine.</summary>
    public static string Id => IdHeld.Value ??= ReadOrMakeId();

    /// <summary>The system's secret store, which the program sets where it finds one; else a private file of the data folder.</summary>
    public static ISecretStore Secrets
    {
        get => SecretsHeld.Value ?? FileSecrets;
        set => SecretsHeld.Value = value;
    }

    /// <summary>The private file of the data folder that keeps the secrets where the system has no store for them.</summary>
    public static ISecretStore FileSecrets => SecretBlob.InFile(Path.Combine(DataFolder, "secrets.json"));

    /// <summary>The running platform, under the name that servers and their documents know it by.</summary>
    public static string Platform =>
        System.OperatingSystem.IsWindows() ? "WindowsPlayer"
        : System.OperatingSystem.IsMacOS() ? "OSXPlayer"
        : "LinuxPlayer";

    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string Model => $"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} processors";
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Writes the screen to a PNG file; false on a host that cannot capture it.</summary>
    public static bool SaveScreenshot(string path)
    {
        if (Runtime.Host is not IScreenCapture capture)
            return false;
        capture.SaveScreenshot(path);
        return true;
    }

    public static string Clipboard
    {
        get => Runtime.Host.Clipboard;
        set => Runtime.Host.Clipboard = value;
    }

    /// <summary>
    /// Opens an http or https address in the browser; anything else is refused. False when the link was refused or the
    /// system opened no browser.
    /// </summary>
    public static bool OpenLink(string? url)
    {
        if (!Http.IsWebAddress(url))
        {
            DebugLog.Warning("A link was not opened because it is not an http or https address.");
            return false;
        }

        return Runtime.Host.OpenLink(new Uri(url!));
    }

    /// <summary>Lets the player choose a PNG or JPEG picture; the answer is its path, or null when he chose none.</summary>
    public static void PickPicture(Action<string?> onPicked) => Runtime.Host.PickPicture(onPicked);

    static string ReadOrMakeId()
    {
        var path = Path.Combine(DataFolder, "device.id");
        if (!File.Exists(path))
            AtomicFile.Write(path, System.Security.Cryptography.RandomNumberGenerator.GetBytes(20));
        return Convert.ToHexStringLower(File.ReadAllBytes(path));
    }
}
