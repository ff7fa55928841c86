namespace Quorvane.Client.Fleet;

/// <summary>A storage's layout by category: of its common shells, of its unique ones, and of all of them.</summary>
public class StorageStruct
{
    public List<StorageCategoryStruct> baseSlots = null!;
    public List<StorageCategoryStruct> unicalSlots = null!;
    public List<StorageCategoryStruct> allSlots = null!;
}
