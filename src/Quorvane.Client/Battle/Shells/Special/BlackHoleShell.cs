/*
 * Stores where and for how long black holes are to stand, and creates one view per stored point
 * when the shell is destroyed. SetDeployParams has to come before Destroy, because without a list
 * of points no hole is made.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A shell that leaves black holes at the points the server names.</summary>
public class BlackHoleShell(int id, EntityType inShellType, Trajectory? trajectory)
    : RegularShell(id, inShellType, trajectory)
{
    int _deployRadius;
    long _deployEndTime;
    List<Vector2>? _positions;
    UserTeam _team;

    public void SetDeployParams(int deployRadius, long duration, List<Vector2>? positions, UserTeam team)
    {
        _deployRadius = deployRadius;
        // The end is fixed as a server tick on this call, not at Destroy: set at tick 10000 with
        // duration 3000, the holes end at 13000 even if the shell is destroyed at 11000.
        _deployEndTime = AppGlobalVariables.ServerTick + duration;
        if (positions is null)
            DebugLog.Info("hi");
        _positions = positions;
        _team = team;
    }

    public override void Destroy()
    {
        if (BattleClient.BattleEntered && _positions is { } positions)
        {
            foreach (var position in positions)
                BlackHoleView.Create(
                    ConstructionView.GetNextIdOnClient(),
                    Id,
                    position.WithZ(0),
                    _deployRadius,
                    _deployEndTime,
                    true,
                    _team
                );
        }
        base.Destroy();
    }
}
