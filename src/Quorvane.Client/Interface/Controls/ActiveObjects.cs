namespace Quorvane.Client.Interface;

/// <summary>Switches lists of scene objects, skipping entries that are missing or gone.</summary>
public static class ActiveObjects
{
    public static void SetAllActive(this IEnumerable<SceneObject?>? objects, bool active)
    {
        foreach (var item in objects ?? [])
            item.OrNull()?.SetActive(active);
    }

    /// <summary>Gives the object at one position an activity, and all others the opposite.</summary>
    public static void SingleOut(this IReadOnlyList<SceneObject?>? objects, int index, bool active = true)
    {
        for (var i = 0; i < objects?.Count; i++)
            objects[i].OrNull()?.SetActive(i == index == active);
    }
}
