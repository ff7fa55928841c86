/*
 * Takes a barrier from the battle's resources, sets it up and registers it with the construction
 * manager; Create gives null when no barrier object is available.
 */
namespace Quorvane.Client.Battle;

/// <summary>A barrier that stops shells.</summary>
public class BarrierView : ConstructionView
{
    const float TemplateSize = 150;

    public static BarrierView? Create(long id, long parentShellId, Vector3 pos, Vector3 dir, int barrierSize)
    {
        if (BattleResourceContainer.Instance?.GetConstructionBarrierSceneObject() is not { } barrier)
            return null;
        barrier.InitBarrier(id, parentShellId, pos, dir, barrierSize);
        Register(barrier);
        return barrier;
    }

    public void InitBarrier(long id, long parentShellId, Vector3 pos, Vector3 dir, int barrierSize)
    {
        Init(id, parentShellId, pos, dir);
        // The template is drawn for size 150, so a barrierSize of 300 gives a scale of 2.
        Transform.LocalScale = new Vector3(barrierSize / TemplateSize);
    }
}
