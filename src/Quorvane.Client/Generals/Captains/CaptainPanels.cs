using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The captains' panels of the scene and the skill window, as the fleet's windows reach them.</summary>
internal sealed class CaptainPanels : ICaptainPanels
{
    public void ShowInPanels(LordInfo? captain)
    {
        foreach (var panel in Stage.FindAll<GeneralObserver>(includeInactive: true))
        {
            panel.DataChanged(panel.Key, captain);
            panel.SetValueToListener(captain, panel.SceneObject);
        }
    }

    public void CloseSkillWindow() => SkillInfoView.Close();
}
