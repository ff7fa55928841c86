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
        SetMessage(
            "SCINCE_NOTIFICATION_FORMAT",
            QuorvaneLocalization.getFormat(ScienceConstants.scienceTitleFormat, data.GetString("name"))
        );
    }
}
