namespace Quorvane.Client.Domain;

/// <summary>The filters of the missions window that a mission falls under.</summary>
[Flags]
public enum FilterMissionFlags
{
    Unknown = 0,
    Current = 1,
    Finished = 2,
    Saved = 4,
    Allies = 8,
    Exploration = 16,
    IncomingAttacks = 32,
    MyAttacks = 64,
    Espionage = 128,
    PirateRaid = 256,
    AlliesIncomingAttacks = 512,
    CyborgTransportation = 1024,
    All = 2048,
    Helps = 4096,
    SpyEvacuation = 8192,
    LordTransportation = 16384,
    CaptureEmptyAsteroid = 32768,
    CounterEspionageOnAlly = 65536,
}
