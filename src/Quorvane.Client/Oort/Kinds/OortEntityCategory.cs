namespace Quorvane.Client.Oort;

/// <summary>Whether a kind of map entity exists only inside a radar, anywhere in the cloud, or is a base.</summary>
public enum OortEntityCategory
{
    LOCAL = 0,
    GLOBAL = 1,
    BASE = 2,
}
