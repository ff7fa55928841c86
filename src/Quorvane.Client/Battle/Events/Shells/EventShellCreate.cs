/*
 * Creates a shell when the message arrives and launches it when the event is due. The constructor
 * has ShellConfig build the shell from its record; Execute books the shot on the shooter,
 * initialises the shell, tells the listeners and hands a lasting shell to the shell manager.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A shell is fired; it is made on arrival so that its path starts at the event's time.</summary>
public class EventShellCreate : BattleEvent
{
    protected readonly long _ownerId;
    protected readonly EntityType _shellType;
    readonly bool _isMain;
    readonly Shell? _shell;

    public EventShellCreate(CommandData data, long time)
        : base(time)
    {
        var shell = data.GetCommandData("shell");
        _ownerId = shell.GetInt("ownerId");
        _shellType = (EntityType)shell.GetInt("shellType");
        _isMain = shell.GetBool("isMain", true);
        // The result may be null, and Execute then does nothing at all.
        _shell = ShellConfig.CreateShell(shell, time, _shellType, _ownerId);
    }

    /// <summary>The sound of a shot: every shell made, and the Move and Shield devices.</summary>
    static readonly SessionEvent<Action<EntityType>> OnShellCreateHeld = new();
    public static event Action<EntityType>? OnShellCreate
    {
        add => OnShellCreateHeld.Add(value);
        remove => OnShellCreateHeld.Remove(value);
    }

    public static void RaiseShellCreate(EntityType type) => OnShellCreateHeld.Handlers?.Invoke(type);

    public override void Execute()
    {
        if (_shell is null)
            return;
        var shooter = FindShip(_ownerId);
        var clones = 0;
        if (shooter?.HasWeaponManager == true && shooter.WeaponManager.GetWeapon(_shellType) is { } weapon)
        {
            // The shell itself is one of the rounds, so a weapon with 3 rounds per shot gives 2
            // clones.
            clones = weapon.RoundsPerShot - 1;
            // A portal shot is booked in two parts; EventShellDestroy calls the second when the
            // shell ends.
            if (_shellType == EntityType.ShipPortalShell)
                shooter.OnPortalWeaponUsedPart1(weapon.Id);
            else if (_isMain)
            {
                // Some weapons pay only when their effect starts, in EventAddEffect.CreateEffect.
                // The negated flags hold those costs back here, since otherwise they would be
                // taken twice.
                var onEffect = ShellConfig.SubtractEnergyCooldownOnAddEffect(_shellType);
                shooter.OnWeaponUsed(weapon.Id, !onEffect, !ShellConfig.SubtractAmmoOnAddEffect(_shellType), !onEffect);
            }
        }
        if (shooter is not null && _isMain)
            BattleMessages.ShowWeaponUsageMessageIfNeeded(shooter.UserNameOfShip, _shellType);
        _shell.Init(clones, _ownerId);
        if (shooter is not null && ShipBase.IsDrone(shooter.Type))
        {
            var direction = _shell.Direction;
            // Atan2 gives radians and the factor turns them into degrees: a direction of (0, 1)
            // turns the drone to 90.
            shooter.View.RotateShip(MathF.Atan2(direction.Y, direction.X) * 57.29578f);
        }
        RaiseShellCreate(_shellType);
        // A single-use shell is not given to the shell manager below, so one that expects updates
        // is refused.
        if (_shell.IsSingleUse && _shell is IUpdatable)
            throw new InvalidOperationException("Shell cannot be IUpdatable while single-use");
        if (!_shell.IsSingleUse)
            BattleInstance.Instance?.shellManager.AddShell(_shell);
    }
}
