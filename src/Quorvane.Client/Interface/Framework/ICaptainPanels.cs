using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>The captains' panels and skill window as the fleet's windows reach them: what a scene shows of a captain.</summary>
public interface ICaptainPanels
{
    /// <summary>Hands the general shown in the hangar, or none, to the captains' panels of the scene.</summary>
    void ShowInPanels(LordInfo? captain);

    /// <summary>Closes the window of a captain's skill, under which a ship's purchase was asked.</summary>
    void CloseSkillWindow();
}
