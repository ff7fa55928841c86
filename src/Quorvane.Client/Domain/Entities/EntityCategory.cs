namespace Quorvane.Client.Domain;

/// <summary>The families of entity kinds; storages and capacities are kept by category.</summary>
public enum EntityCategory
{
    Unknown = -1,
    Shell = 0,
    People = 1,
    Microchip = 2,
    Minibot = 3,
    Building = 4,
    Resource = 5,
    Pack = 6,
    Card = 7,
    Currency = 9,
    General = 10,
    NotRelatedToAnyStorage = 11,
    Boss = 13,
    PremiumService = 14,
    Disposable = 15,
    Asteroid = 16,
    AlienGeneral = 17,
    User = 18,
    Science = 19,
    GeneralSkill = 20,
    Quest = 21,
    TimedBuffs = 22,
}
