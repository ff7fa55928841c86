/*
 * Reads a sabotage record and turns its fraction into whole percent.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A sabotage that began or changed.</summary>
public class SabotageEventInfo(CommandData data) : BaseEventInfo(data)
{
    public SabotageType sabotageType = (SabotageType)data.GetInt("sabotageType");
    public string baseName = data.GetString("baseName");
    /// <summary>
    /// Rounded before the cast, which would only cut: 0.256 gives 26, not 25. Halves go to the even
    /// number, so 0.125 gives 12.
    /// </summary>
    public int percentage = (int)MathF.Round(data.GetFloat("percentage") * 100);
}
