namespace Quorvane.Client.Battle;

/// <summary>A construction that ends by itself once the server's clock passes its end.</summary>
public class DurableConstructionView : ConstructionView
{
    internal long _endTime;

    public void InitDurableConstructionView(long id, long parentShellId, Vector3 pos, Vector3 direction, long endTime)
    {
        _endTime = endTime;
        Init(id, parentShellId, pos, direction);
    }

    public override void UpdateConstruction(long battleTime)
    {
        if (!IsDestroyed && _endTime < battleTime)
            Destroy();
    }
}
