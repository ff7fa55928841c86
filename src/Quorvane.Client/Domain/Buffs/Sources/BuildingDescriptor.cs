/*
 * Names a building by its localized title and level, and compares buildings by id alone, so unlike
 * the base class it can serve as a key.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A building as a source of buffs.</summary>
public class BuildingDescriptor(EntityType buildingType, int level, long id) : BuffableDescriptor(buildingType)
{
    public BuildingDescriptor(IList values)
        : this(EntityType.Building, values) { }

    /// <summary>
    /// The level comes first and is required; without a second value the id is -1.
    /// </summary>
    public BuildingDescriptor(EntityType buildingType, IList values)
        : this(buildingType, IntAt(values, 0), values.Count < 2 ? -1 : LongAt(values, 1)) { }

    public long BuildingId { get; } = id;

    /// <summary>
    /// Looked up on the shown player at each read, so it follows the current selection and gives
    /// NoBuilding when nothing is found.
    /// </summary>
    public EntityType BuildingType =>
        ShownSelection.Player?.GetBuilding(BuildingId)?.BuildingType ?? EntityType.NoBuilding;

    public override string localizedName =>
        BuffTexts.WithLevel(
            QuorvaneLocalization.getFormat("CURRENTBUILDING_{0}_TITLE", Entity.EntityTypeToName(BuildingType)) + ".",
            level
        );

    public override bool Equals(object? obj) => obj is BuildingDescriptor other && other.BuildingId == BuildingId;

    public override int GetHashCode() => BuildingId.GetHashCode();
}
