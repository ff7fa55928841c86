using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>The request that sends an ally's supporting captain home, which only the captains' windows make.</summary>
public static class SupportBanishment
{
    extension(MissionsModel missions)
    {
        public void banishSupportingLord(string missionId, long lordId) =>
            Command
                .Execute(new MissionBanishSupportingLord(missionId, lordId))
                .AddResponder(new UIResponder<Command>());
    }
}
