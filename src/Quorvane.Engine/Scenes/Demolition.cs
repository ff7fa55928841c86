namespace Quorvane.Engine;

/// <summary>The objects and components that wait for the end of a frame to be destroyed.</summary>
static class Demolition
{
    static readonly SessionLocal<List<(SceneItem Item, double Due)>> DoomedHeld = new(() => []);
    static List<(SceneItem Item, double Due)> Doomed => DoomedHeld.Value;

    public static void Schedule(SceneItem item, float delay) => Doomed.Add((item, Clock.PreciseTime + delay));

    public static void RunDue()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (item, due) = Doomed[i];
            if (due > Clock.PreciseTime)
                continue;

            (item as SceneObject)?.DestroyNow();
            (item as Component)?.RemoveNow();
        }
        Doomed.RemoveAll(static entry => entry.Item.IsDestroyed);
    }
}
