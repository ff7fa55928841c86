using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One look of a building: the first level that shows it, and its icon.</summary>
public class BuildingLevelModel(CommandData data)
{
    public int Level { get; } = data.GetInt("level");
    public string SpriteName { get; } = data.GetString("spriteName");
}
