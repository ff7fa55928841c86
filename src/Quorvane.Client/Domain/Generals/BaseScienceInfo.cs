namespace Quorvane.Client.Domain;

/// <summary>A science by name, at some level.</summary>
public abstract class BaseScienceInfo
{
    public int level;
    public string name = "";

    public abstract int maxLevel { get; }
}
