using System.Threading;
using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>
/// Makes the slow parts of the login scene on other cores while the game starts, so that building the scene finds
/// them made. Only pure data is made here, meshes, pictures, typefaces and the table of entity kinds, through caches
/// that any thread may fill; scene objects, materials and the renderer stay on the main thread.
/// </summary>
public static class Warmup
{
    static int _started;

    /// <summary>Starts the work once. The earlier it is called, before the window opens even, the more it saves.</summary>
    [AssetSource]
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;
        // The table of entity kinds is wanted only when the scene wakes, after the scene's own parts.
        foreach (
            var part in (IEnumerable<Action>)
                [Font.LoadPackaged, .. SpaceSky.Parts, .. HomeModel.Parts, Entity.MakeTableAhead]
        )
            Task.Run(part);
    }
}
