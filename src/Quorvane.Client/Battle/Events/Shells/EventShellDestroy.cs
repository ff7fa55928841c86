/*
 * Ends a shell at the place the server names. The constructor reads the deploy figures and one or
 * more epicentres; Execute gives them to the shell classes that leave something behind, moves the
 * shell to the first epicentre, destroys it and, if it exploded, tells the listeners. If the shell
 * is already gone, the constructions it left are destroyed instead.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A shell ends, exploding or vanishing, at its epicentre; zone and black hole shells deploy there.</summary>
public class EventShellDestroy : BattleEvent
{
    readonly int _shellId;
    readonly bool _explode;
    readonly long _deployTime;
    readonly int _deployRadius;
    readonly List<Vector2> _epicenters = [];

    public EventShellDestroy(CommandData data, long time)
        : base(time)
    {
        _shellId = data.GetInt("shellId", 0);
        _explode = data.GetBool("explode", false);
        // For both deploy figures, -1 means that the message did not give one.
        _deployTime = data.GetLong("deployTime", -1);
        _deployRadius = data.GetInt("deployRadius", -1);
        // The message has either a single epicenter or a list; only the black hole shell receives
        // the whole list, and the others use its first point.
        if (data.ContainsKey("epicenter"))
            _epicenters.Add(data.GetVector2("epicenter"));
        else
            foreach (var point in data.GetRecords("epicenters"))
                _epicenters.Add(new(point.GetFloat("x"), point.GetFloat("y")));
    }

    static readonly SessionEvent<Action<EntityType>> OnShellExplodedHeld = new();
    public static event Action<EntityType>? OnShellExploded
    {
        add => OnShellExplodedHeld.Add(value);
        remove => OnShellExplodedHeld.Remove(value);
    }

    public override void Execute()
    {
        if (BattleInstance.Instance is not { } battle)
            return;
        // A shell that deployed was removed by EventConstructionDeployed, so its id now leads only
        // to the constructions that name it as parent.
        if (battle.shellManager.GetShell(_shellId, true) is not { } shell)
        {
            foreach (var construction in battle.constructionManager.GetConstructionsByParentShellId(_shellId))
                construction.Destroy();
            return;
        }
        var shooter = FindShip(shell.ShooterShipId);
        // The deploy figures must be set before DestroyShell is called below. A black hole whose
        // shooter is not found gets UserTeam.Error.
        switch (shell)
        {
            case ImmobilizerShell immobilizer:
                immobilizer.SetDeployParams(_deployRadius);
                break;
            case BogShell bog:
                bog.SetDeployParams(_deployRadius, _deployTime);
                break;
            case BlackHoleShell blackHole:
                blackHole.SetDeployParams(_deployRadius, _deployTime, _epicenters, shooter?.UserTeam ?? UserTeam.Error);
                break;
        }
        // Completes the booking that EventShellCreate began with OnPortalWeaponUsedPart1.
        if (shell.ShellType == EntityType.ShipPortalShell)
            shooter?.OnTeleportWeaponUsedPart2();
        // The shell keeps its heading when it is moved; one without a trajectory faces along +X.
        var direction = shell.ShellTrajectory?.GetDerivativeAtServerTime() ?? Vector2.UnitX;
        // Without an epicentre the shell ends where it is.
        if (_epicenters.Count > 0)
            shell.UpdatePosition(_epicenters[0], direction);
        battle.shellManager.DestroyShell(shell, _explode);
        if (_explode)
            OnShellExplodedHeld.Handlers?.Invoke(shell.ShellType);
    }
}
