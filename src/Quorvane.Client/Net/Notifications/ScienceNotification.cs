using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The push that a research has finished.</summary>
public class ScienceNotification : Notification
{
    public readonly CommandData data;
    public readonly string key;

    public ScienceNotification(CommandData push)
        : base(push)
    {
        data = push.GetCommandData("data").GetCommandData("scienceItem");
        key = ScienceStorageInfo.KeyOf(data);
        // A level that waits for its deuterium is not in force yet: the notice says so, and where it is paid.
        bool awaitsActivation = data.GetInt("state", (int)ScienceState.ACTIVATED) == (int)ScienceState.COMPLETED;
        SetMessage(
            awaitsActivation ? "SCIENCE_NOTIFICATION_AWAITS_ACTIVATION_FORMAT" : "SCINCE_NOTIFICATION_FORMAT",
            QuorvaneLocalization.getFormat(ScienceConstants.scienceTitleFormat, data.GetString("name"))
        );
    }
}
