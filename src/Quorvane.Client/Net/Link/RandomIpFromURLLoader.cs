using System.Net;
using System.Net.Sockets;

namespace Quorvane.Client.Net;

/// <summary>The balancer addresses in an order that all clients share, with a cursor that starts at a random one.</summary>
public class RandomIpFromURLLoader
{
    int _currIPIndex;
    int _tryInd;

    public RandomIpFromURLLoader(IEnumerable<string> addresses)
    {
        AddressList = [.. addresses.Order(StringComparer.Ordinal)];
        if (AddressList.Count == 0)
            DebugLog.Info("RandomIpFromURLLoader has no adresses");
        else
            _currIPIndex = Random.Shared.Next(AddressList.Count);
    }

    public IReadOnlyList<string> AddressList { get; }

    public bool AllIPsTried => _tryInd >= AddressList.Count;

    public static IEnumerable<string> ResolveURIIPs(Uri address)
    {
        try
        {
            var found = Dns.GetHostAddresses(address.Host);
            if (found.Length == 0)
                DebugLog.Info($"Cant find any IP adress for host {address.Host}");
            return found.Select(ip => ip.ToString());
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            DebugLog.Info($"Error connecting host {error.Message}");
            return [];
        }
    }

    public string GetRandomIP() => AddressList.ElementAtOrDefault(_currIPIndex) ?? "";

    /// <summary>Puts the cursor on an address of the list, without counting it as a try.</summary>
    public void PointAt(string address) => _currIPIndex = Math.Max(0, AddressList.ToList().IndexOf(address));

    /// <summary>Moves the cursor on, and tells whether it has now been round the whole list.</summary>
    public bool MoveToNextIP()
    {
        _currIPIndex = (_currIPIndex + 1) % Math.Max(1, AddressList.Count);
        _tryInd++;
        return AllIPsTried;
    }
}
