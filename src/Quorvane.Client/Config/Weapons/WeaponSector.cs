namespace Quorvane.Client.Config;

/// <summary>The classes of weapon slots; a shell fits the slots of its own sector.</summary>
public enum WeaponSector
{
    Undefined = 0,
    Basic = 1,
    Level1 = 2,
    Level2 = 3,
    Level3 = 4,
    Unique = 5,
}
