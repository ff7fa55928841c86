namespace Quorvane.Client.Config;

/// <summary>The kinds of collision shape.</summary>
public enum ColliderType
{
    CIRCLE = 0,
    LINE = 1,
}
