using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>One entry of the research queue; its level is the one it will research.</summary>
public class ScienceQueueInfo : BaseScienceInfo
{
    public readonly ScienceInfo science;

    public ScienceQueueInfo(ScienceInfo science)
        : this(science, science.level) { }

    public ScienceQueueInfo(ScienceInfo science, int level)
    {
        this.science = science;
        this.level = level;
        name = science.name;
    }

    public TreeScienceType type => science.type;
    public string key => science.key;
    public string getName => science.config.name;
    public override int maxLevel => science.maxLevel;
}
