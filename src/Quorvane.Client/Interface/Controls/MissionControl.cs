namespace Quorvane.Client.Interface;

/// <summary>What a mission panel knows about the mission that it shows.</summary>
public class MissionControl : Behaviour
{
    /// <summary>The panel's own kinds, which are not the game's mission kinds.</summary>
    public enum MissionType
    {
        explore,
        myAttack,
        incomingAttack,
        espionage,
        pirateRaid,
        allies,
    }

    public bool in_progress;
    public bool saved;
    public MissionType mission_type;
    public bool visible = true;
}
