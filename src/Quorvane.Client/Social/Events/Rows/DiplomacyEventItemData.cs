using Quorvane.Client.Config;

namespace Quorvane.Client.Social;

/// <summary>An offer of a union or its end, with the hours that the end of a union takes.</summary>
public class DiplomacyEventItemData : BaseEventItemData
{
    public DiplomacyEventItemData(BaseEventInfo info)
        : base(info) =>
        localizationInfo = GetLocalizationInfo(
            info.username,
            (DiplomacyConfig.Instance?.unionBreakingTimeInterval ?? 0) / 3_600_000
        );
}
