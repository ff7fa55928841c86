namespace Quorvane.Client.Fleet;

/// <summary>The tab of a storage under which a stock is shown.</summary>
public enum StorageSlotCategory
{
    MINIBOTS = 0,
    ROCKETS = 1,
    LASERS = 2,
    CONSTRUCTIONS = 3,
    EXTRICATION = 4,
}
