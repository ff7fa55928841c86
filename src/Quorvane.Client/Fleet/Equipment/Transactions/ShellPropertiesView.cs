/*
 * Fills the property rows of one shell, pairing each row with the entry of Order at the same
 * index, and then asks for the grid to be laid out again.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>A shell's damage, cooldown, energy, duration and hit points, buffed for a general or a starbase.</summary>
public class ShellPropertiesView : Behaviour
{
    /// <summary>
    /// The rows in _rows must follow this order, since they are matched by position alone.
    /// </summary>
    static readonly WeaponVisualizationConfig.ShellProperty[] Order =
    [
        WeaponVisualizationConfig.ShellProperty.WEAPON_DAMAGE,
        WeaponVisualizationConfig.ShellProperty.COOLDOWN,
        WeaponVisualizationConfig.ShellProperty.ENERGY,
        WeaponVisualizationConfig.ShellProperty.DURATION,
        WeaponVisualizationConfig.ShellProperty.HP,
    ];

    internal List<ShellPropertyView> _rows = [];

    [Wired]
    internal ChildLayout _grid = null!;

    public void Show(
        EntityType shell,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        // Stops at the shorter of the two lists: with three rows, DURATION and HP are not shown.
        for (int i = 0; i < _rows.Count && i < Order.Length; i++)
            _rows[i].Show(shell, Order[i], baseId, lordOrStarbaseId, isStarbase, playerId, customBuffs);
        MainLoopInstance.RepositionAfterSmallDelay(_grid);
    }
}
