using System.Collections.Concurrent;
using System.Threading;

namespace Quorvane.Tests;

public class MeshesAheadTests
{
    /// <summary>
    /// The first meshes are made while the window opens, before the host asks for them: they wait and reach it as it
    /// asks, each for its own use; a mesh made after that goes to it on the thread that made it.
    /// </summary>
    [Fact]
    public void MeshesMadeBeforeTheHostAsksReachItAsItAsksEachForItsOwnUse()
    {
        var (solid, sky, later) = (new Mesh(), new Mesh(), new Mesh());
        var (solids, skies) = (new ConcurrentQueue<Mesh>(), new ConcurrentQueue<Mesh>());
        var wait = TimeSpan.FromSeconds(30);
        try
        {
            MeshesAhead.Made(solid);
            MeshesAhead.MadeForSky(sky);

            MeshesAhead.Preparing = solids.Enqueue;
            MeshesAhead.Made(later);
            Assert.Contains(later, solids);
            Assert.True(SpinWait.SpinUntil(() => solids.Contains(solid), wait));

            MeshesAhead.PreparingSky = skies.Enqueue;
            Assert.True(SpinWait.SpinUntil(() => skies.Contains(sky), wait));
            Assert.DoesNotContain(sky, solids);
            Assert.DoesNotContain(solid, skies);
            Assert.Single(solids, mesh => mesh == solid);
        }
        finally
        {
            (MeshesAhead.Preparing, MeshesAhead.PreparingSky) = (null, null);
        }
    }
}
