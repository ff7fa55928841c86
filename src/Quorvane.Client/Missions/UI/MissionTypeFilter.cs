namespace Quorvane.Client.Missions;

/// <summary>The kinds of mission that the missions window lists; several may be combined.</summary>
[Flags]
public enum MissionTypeFilter
{
    None = 0,
    Allies = 1,
    Explorations = 2,
    IncomingAttaks = 4,
    MyAttacks = 8,
    Espionage = 16,
    PirateRaid = 32,
    Helps = 64,
    Movements = 128,
    All = 255,
}
