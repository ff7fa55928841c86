namespace Quorvane.Client.Core;

/// <summary>The interface that the lower layers speak to; the client's start registers it before anything runs.</summary>
public static class ClientInterface
{
    public static IClientInterface Current { get; private set; } = null!;

    public static void Register(IClientInterface current) => Current = current;
}
