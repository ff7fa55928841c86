namespace Quorvane.Client.Domain;

/// <summary>The stages of a robbery, a capture or an assistance.</summary>
public enum RobberyMissionStatus
{
    MOVING_TO_DESTINATION = 0,
    WAITING_IN_BATTLE_QUEUE = 1,
    WAITING_TO_JOIN_BATTLE = 2,
    WAITING_FOR_BATTLE_RESULTS = 3,
    RETURNING = 4,
    FINISHED = 5,
}

/// <summary>The stages of a support of an ally.</summary>
public enum SupportStatus
{
    MOVING_TO_DESTINATION = 0,
    STAY_AT_DESTINATION = 1,
    WAITING_IN_BATTLE_QUEUE = 2,
    JOINING_TO_BATTLE = 3,
    WAITING_FOR_BATTLE_RESULTS = 4,
    RETURNING = 5,
    FINISHED = 6,
}

/// <summary>The stages of an espionage or a pirate raid.</summary>
public enum SpionMissionStatus
{
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}

/// <summary>The stages of a counter-espionage on an ally's base.</summary>
public enum CounterEspionageStatus
{
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}

/// <summary>The stages of an evacuation of spies.</summary>
public enum EvacuationSpiesMissionStatus
{
    MOVING_TO_DESTINATION = 0,
    FINISHED = 1,
}

/// <summary>The stages of an exploration; <see cref="NONE"/> until the server has told one.</summary>
public enum ExplorationMissionStatus
{
    NONE = -1,
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}

/// <summary>The stages of a transport of cyborgs.</summary>
public enum CyborgsTransportationStatus
{
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}

/// <summary>The stages of a relocation of generals.</summary>
public enum LordTransportationStatus
{
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}

/// <summary>The stages of an escape of generals.</summary>
public enum EscapeStatus
{
    MOVING_TO_DESTINATION = 0,
    FINISHED = 1,
}

/// <summary>The stages of the capture of an empty asteroid.</summary>
public enum CaptureEmptyAsteroidStatus
{
    MOVING_TO_DESTINATION = 0,
    RETURNING = 1,
    FINISHED = 2,
}
