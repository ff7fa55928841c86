/*
 * Holds the slots of one category in the rows that StoragePopup.AddInRows fills, with the
 * localized title and picture name looked up once, when the object is made.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Fleet;

/// <summary>One category of a storage's layout: its title and picture, and its stocks in rows.</summary>
public class StorageCategoryStruct
{
    public StorageSlotCategory category;
    public string name;
    public string icon;
    public List<List<StorageSlot>> rows = [];

    public StorageCategoryStruct(StorageSlotCategory category)
    {
        this.category = category;
        name = QuorvaneLocalization.getFormat("GAME_WEAPON_CATEGORY_{0}", category.ToString());
        icon = QuorvaneLocalization.getImageFormat("GAME_WEAPON_CATEGORY_{0}_ICON", category.ToString());
    }

    /// <summary>
    /// Flattened anew on each enumeration, row by row, so it follows slots added later.
    /// </summary>
    public IEnumerable<StorageSlot> Slots => rows.SelectMany(row => row);

    public void DebugStorageCategoryStruct()
    {
        foreach (var slot in Slots)
            DebugLog.Info("++++++ Storage slot data: " + slot.category + " in category: " + category);
    }
}
