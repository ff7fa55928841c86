namespace Quorvane.Client.Quests;

/// <summary>The science that a quest or an event is pictured by.</summary>
public record PointerToScience(TreeScienceType Type, string Name, int Level);

/// <summary>The building that a quest or an event is pictured by.</summary>
public record PointerToBuilding(EntityType BuildingType, int Level);

/// <summary>The shell that a quest or an event is pictured by.</summary>
public record PointerToBullet(EntityType BulletType);
