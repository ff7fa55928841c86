namespace Quorvane.Client.Domain;

/// <summary>The sum of all buffs with one path, and the cards and skills that give them.</summary>
public class StatBuffInfo : BuffInfo
{
    public StatBuffInfo() { }

    public StatBuffInfo(BuffInfo buff)
        : base(buff) { }

    public List<StatBuffLinkInfo> links { get; } = [];
    public string? statisticsCategoryPicture => statisticsCategory?.picture;

    public void addLinkBuff(StatBuffLinkInfo link)
    {
        buffValue += link.buff.buffValue;
        links.Add(link);
    }
}
