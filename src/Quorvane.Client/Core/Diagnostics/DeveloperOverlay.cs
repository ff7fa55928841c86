namespace Quorvane.Client.Core;

/// <summary>The developer overlay that the lower layers ask; the developer tools register it when the client starts.</summary>
public static class DeveloperOverlay
{
    public static IDeveloperOverlay Current { get; private set; } = null!;

    public static void Register(IDeveloperOverlay current) => Current = current;
}
