namespace Quorvane.Client.Domain;

/// <summary>What an exploration can discover, as buff paths name it.</summary>
public enum DiscoveringObjectType
{
    UNDEFINED_OBJECT = 1,
    EMPTY_ASTEROID = 2,
    ALIEN_ASTEROID = 3,
    MINERAL = 4,
    MICROCHIP = 5,
    BOSS = 6,
    ARTIFACT = 7,
    OFFICER = 8,
    IMPROVE = 9,
    QUEST = 10,
    SURPRISE = 11,
    CREDIT = 12,
    TRITIUM = 13,
}
