namespace Quorvane.Client.Interface;

/// <summary>Makes and destroys the rows of a <see cref="DynamicContentUIPanel"/>.</summary>
public interface IDynamicContentView
{
    /// <summary>Makes rows under the last one, from the top down.</summary>
    IEnumerable<DynamicContentItem>? SpawnItemsDown(int count, DynamicContentUIPanel list);

    /// <summary>Makes rows over the first one, the nearest first.</summary>
    IEnumerable<DynamicContentItem>? SpawnItemsUp(int count, DynamicContentUIPanel list);

    /// <returns>How many rows were destroyed.</returns>
    int RemoveItemsDown(int count);

    /// <inheritdoc cref="RemoveItemsDown"/>
    int RemoveItemsUp(int count);

    bool CanSpawnDown();
    bool CanSpawnUp();
    bool CanRemoveDown();
    bool CanRemoveUp();
}
