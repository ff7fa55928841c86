using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>A slow laser's beam; no shell of the battle draws one now.</summary>
public class SlowLaser : PoolItemWithAftereffect
{
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }

    public void SetPosition(Vector3 point) => Transform.Position = point;
}
