namespace Quorvane.Client.Social;

/// <summary>A change of a sabotage on one of the player's bases.</summary>
public class ChangeSabotageEventItemData(BaseEventInfo info) : StartSabotageEventItemData(info);
