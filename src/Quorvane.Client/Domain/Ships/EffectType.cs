namespace Quorvane.Client.Domain;

/// <summary>A timed effect on a ship, numbered as the server sends it.</summary>
public enum EffectType
{
    Error = 0,
    Blindness = 1,
    Disability = 2,
    Invisibility = 3,
    Invulnerability = 4,
    AnotherDimension = 5,
    UnlimEnergy = 6,
    InvulnerabilityToEffects = 7,
    Dispel = 8,
    Retreat = 9,
    Bog = 10,
    Disability2 = 11,
    ImmortalityAfterJoin = 12,
}
