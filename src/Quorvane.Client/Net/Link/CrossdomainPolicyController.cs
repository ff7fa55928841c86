namespace Quorvane.Client.Net;

/// <summary>The socket-policy hook asked before every connect; no platform of ours restricts sockets, so it always passes.</summary>
public static class CrossdomainPolicyController
{
    public static bool LoadCrossdomain(string address, int port, int timeLimitMilliseconds) => true;
}
