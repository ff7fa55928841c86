/*
 * Reads how a bot preset looks, with a default for each absent field, so an empty record gives a
 * bot of scale 1 and level 1 on the minimap.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How a bot of one preset looks in battle.</summary>
public class BotPresetVisualization(CommandData data)
{
    public bool ShownOnMinimap { get; } = data.GetBool("ShownOnMinimap", true);
    public string AvatarSpriteName { get; } = data.GetString("AvatarName", "");
    public float Scale { get; } = data.GetFloat("ScaleMultiply", 1);
    /// <summary>
    /// A model that matches no ship type becomes NONE.
    /// </summary>
    public ShipType ShipType { get; } = MemberNames.Find<ShipType>(data.TryGetString("ShipModel")) ?? ShipType.NONE;
    public int StarbaseLevel { get; } = data.GetInt("Level", 1);
}
