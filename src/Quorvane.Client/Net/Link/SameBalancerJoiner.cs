using Quorvane.Client.Config;

namespace Quorvane.Client.Net;

/// <summary>Brings all members of one battle or mission onto the same balancer, which each works out from the shared id.</summary>
public static class SameBalancerJoiner
{
    public static void Join(string sourceId, Action<bool> onResponse, bool isMission = false)
    {
        int balancers = AppGlobalVariables.RandomIpLoader?.AddressList.Count ?? 0;
        if (balancers == 0 || IsSwitchedOff(isMission))
            onResponse(true);
        else
            QVNetwork.ChangeBalancer(sourceId.Sum(c => c) % balancers, onResponse);
    }

    static bool IsSwitchedOff(bool isMission) =>
        ConfigGeneralVisualization.Instance is { } config
        && (config.SameBalancerJoinerDisabled || (isMission && config.SameBalancerJoinerDisabledMissions));
}
