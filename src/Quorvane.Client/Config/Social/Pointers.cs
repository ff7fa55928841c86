using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The science that a quest or an event is pictured by.</summary>
public record PointerToScience(TreeScienceType Type, string Name, int Level)
{
    internal static PointerToScience? Of(CommandData entry) =>
        entry.GetCommandDataOrNull("associatedScience") is { } science
            ? new(science.MemberAt<TreeScienceType>("category"), science.GetString("name"), science.GetInt("level"))
            : null;
}

/// <summary>The building that a quest or an event is pictured by.</summary>
public record PointerToBuilding(EntityType BuildingType, int Level)
{
    internal static PointerToBuilding? Of(CommandData entry) =>
        entry.GetCommandDataOrNull("associatedBuilding") is { } building
            ? new(Entity.NameToEntityType(building.GetString("type")), building.GetInt("level"))
            : null;
}

/// <summary>The shell that a quest or an event is pictured by.</summary>
public record PointerToBullet(EntityType BulletType)
{
    internal static PointerToBullet? Of(CommandData entry) =>
        entry.GetCommandDataOrNull("associatedBullet") is { } bullet ? new(bullet.MemberAt<EntityType>("type")) : null;
}
