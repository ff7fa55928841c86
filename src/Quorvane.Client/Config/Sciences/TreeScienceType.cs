namespace Quorvane.Client.Config;

/// <summary>The categories of the science tree.</summary>
public enum TreeScienceType
{
    ATTACK = 0,
    PROTECTION = 1,
    CONSTRUCTION = 2,
    LEADERSHIP = 3,
}
