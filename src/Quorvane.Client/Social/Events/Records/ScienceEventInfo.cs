using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A finished research.</summary>
public class ScienceEventInfo(CommandData data) : BaseEventInfo(data)
{
    public ScienceEventItemInfo scienceItem = new(data.GetCommandData("scienceItem"));
}

/// <summary>A named thing that an event is about.</summary>
public class BaseEventItemInfo(CommandData data)
{
    public string name = data.GetString("name");
}

/// <summary>The level of a science that an event is about.</summary>
public class ScienceEventItemInfo(CommandData data) : BaseEventItemInfo(data)
{
    public int level = data.GetInt("level");
    public TreeScienceType category = (TreeScienceType)data.GetInt("category");

    /// <summary>Researched, but not in force until its deuterium is paid.</summary>
    public bool awaitedActivation = data.GetInt("state", (int)ScienceState.ACTIVATED) == (int)ScienceState.COMPLETED;
}
