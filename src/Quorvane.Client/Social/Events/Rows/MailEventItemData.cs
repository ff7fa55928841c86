/*
 * Builds the notice of a letter directly, without event settings: the message becomes the title,
 * the description stays empty, and the MAIN advisor decides under which filter the letter is
 * listed.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>A new letter, whose title is its notice.</summary>
public class MailEventItemData : BaseEventItemData
{
    public MailEventItemData(BaseEventInfo info)
        : base(info) =>
        localizationInfo = new QuestViewConfig(
            "",
            ((MailEventInfo)info).Message,
            "",
            "",
            null,
            null,
            null,
            Advisors.MAIN,
            "no pic",
            "no pic atlas",
            true,
            null,
            null
        );
}
