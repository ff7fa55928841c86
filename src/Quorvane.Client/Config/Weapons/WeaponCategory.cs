namespace Quorvane.Client.Config;

/// <summary>The families of weapons.</summary>
public enum WeaponCategory
{
    NONE = 0,
    ROCKETS = 1,
    LASERS = 2,
    CONSTRUCTIONS = 3,
    EXTRICATION = 4,
}
