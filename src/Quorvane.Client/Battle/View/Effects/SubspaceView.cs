/*
 * Runs a pooled particle channel between two server ticks. Create takes an instance from
 * BattleResourceContainer, stamps its times and starts emission. FrameTick then scales the
 * particles by the elapsed share and pushes the view back to Pool past the end.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>The subspace channel through which a ship leaves the battle or joins it.</summary>
public class SubspaceView : PoolItemByName
{
    [Wired]
    internal List<ParticleEmitter> _subspaceParticles = [];

    [Wired]
    public Transform PortalStart = null!;

    [Wired]
    public Transform PortalEnd = null!;

    float[] _startLifeTimes = [];
    Color[] _startColors = [];
    long _startTime;
    long _endTime;
    bool _reverse;

    public static SubspaceView? Create(long startTime, long endTime, Vector3 pos, bool reverse)
    {
        if (BattleResourceContainer.Instance?.CreateSubspaceInstance() is not { } view)
            return null;
        (view._startTime, view._endTime, view._reverse) = (startTime, endTime, reverse);
        view.Transform.Position = pos;
        foreach (var particles in view._subspaceParticles)
            particles.IsEmitting = true;
        return view;
    }

    /// <summary>
    /// Stops new particles only; FrameTick still returns the view at its end time.
    /// </summary>
    public void Cancel()
    {
        foreach (var particles in _subspaceParticles)
            particles.IsEmitting = false;
    }

    protected override void CreateHook()
    {
        // FrameTick overwrites the emitters, so it scales from these full-strength copies and not
        // from its own last result.
        _startLifeTimes = [.. _subspaceParticles.Select(particles => particles.Lifetime)];
        _startColors = [.. _subspaceParticles.Select(particles => particles.Color)];
    }

    protected override void FrameTick()
    {
        var span = MathF.Max(1, _endTime - _startTime);
        var share = (AppGlobalVariables.SmoothServerTick - _startTime) / span;
        if (share > 1)
        {
            Pool.Instance.Push(this);
            return;
        }
        // From tick 1000 to 3000, tick 1500 gives 0.25, or 0.75 reversed; the clamp covers ticks
        // before the start.
        var shown = Maths.Clamp01(_reverse ? 1 - share : share);
        for (var index = 0; index < _subspaceParticles.Count; index++)
        {
            _subspaceParticles[index].Lifetime = shown * _startLifeTimes[index];
            _subspaceParticles[index].Color = _startColors[index].WithAlpha(shown);
        }
    }
}
