using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>The green line of a battle tip that reaches from its origin towards a target, at most so long.</summary>
public class BattleTipsGreenArrow : Behaviour
{
    internal float maxLength = 100;

    [Wired(Optional = true)]
    internal TwoPointLine? _lineRenderer;

    [Wired(Optional = true)]
    internal SceneObject? _target;

    protected override void FrameTick()
    {
        if (_lineRenderer == null || _target == null)
            return;
        var parent = _lineRenderer.Transform.Parent ?? _lineRenderer.Transform;
        var toward = parent.PointToLocal(_target.Transform.Position);
        if (toward.Length() > maxLength)
            toward = Vector3.Normalize(toward) * maxLength;
        _lineRenderer.SetPosition(1, toward);
    }

    protected override void DisableHook() => _lineRenderer?.SetPosition(1, Vector3.Zero);
}
