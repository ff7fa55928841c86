/*
 * Opens the weapons popup on either the robbed or the spent weapons of a robbery's result, both
 * first narrowed to shells by WeaponsOf.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>The windows that a robbery's record opens on the weapons its fight took and spent.</summary>
public static class RobberyMissionWindows
{
    extension(RobberyMissionInfo robbery)
    {
        public void ShowRobbedShellsWindow() =>
            UsedWeaponsPopup.Show(WeaponsOf(robbery.result?.robbed.Container), isSpentWeapons: false);

        // Does nothing when no shells were spent; a missing result also fails the comparison,
        // since null > 0 is false.
        public void ShowSpentWeaponWindow()
        {
            if (robbery.result?.spent.shells > 0)
                UsedWeaponsPopup.Show(WeaponsOf(robbery.result.spent.SpentContainer), isSpentWeapons: true);
        }
    }

    /// <summary>
    /// Builds a new container, so the result's own quantities stay untouched; a null container
    /// gives an empty one, which lets the robbed window open without a result.
    /// </summary>
    static EntityContainer WeaponsOf(EntityContainer? all) =>
        new(
            (all?.Quantities ?? new Dictionary<EntityType, int>())
                .Where(entry => Entity.EntityTypeToCategory(entry.Key) == EntityCategory.Shell)
                .ToDictionary()
        );
}
