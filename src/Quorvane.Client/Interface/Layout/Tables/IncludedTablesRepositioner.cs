/*
 * RepositionByParent gathers the tables above, at and below a transform into levels by depth, then
 * schedules one delayed layout for each level, deepest first. Reposition, which a click also
 * calls, does this for its own transform and for the listed extra parents.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lays nested tables out from the innermost to the outermost, so that each sees the final size of its cells.</summary>
public class IncludedTablesRepositioner : Behaviour
{
    const float LevelDelay = 0.02f;

    internal List<Transform> _repositionedTablesParents = [];

    public static void RepositionByParent(Transform parent)
    {
        var levels = new List<List<TableLayout>>();
        // The climb begins at the parent itself, so its own table is included and the descent
        // below can start from its children. Inserting at the front keeps the outermost table
        // first.
        for (var above = parent; above != null; above = above.Parent)
        {
            if (above.SceneObject.Get<TableLayout>() is { } table)
                levels.Insert(0, [table]);
        }
        for (
            var generation = parent.Children;
            generation.Count > 0;
            generation = [.. generation.SelectMany(node => node.Children)]
        )
        {
            var tables = generation.Select(node => node.SceneObject.Get<TableLayout>()).OfType<TableLayout>().ToList();
            if (tables.Count > 0)
                levels.Add(tables);
        }

        // Depth now runs from innermost to outermost, and three levels are laid out after 0.02,
        // 0.04 and 0.06 seconds. Generations without a table take up no delay.
        levels.Reverse();
        foreach (var (i, level) in levels.Index())
            MainLoopInstance.ExecuteAfterDelay(
                (i + 1) * LevelDelay,
                () => level.ForEach(table => table.OrNull()?.Reposition())
            );
    }

    public void Reposition()
    {
        RepositionByParent(Transform);
        _repositionedTablesParents.ForEach(RepositionByParent);
    }

    public void OnClick() => Reposition();
}
