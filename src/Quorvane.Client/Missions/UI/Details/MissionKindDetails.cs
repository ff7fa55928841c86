using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>A details panel that belongs to one kind of mission: it shows for a mission of that kind and hides for any other.</summary>
public abstract class MissionKindDetails<TMission> : Behaviour
    where TMission : MissionInfo
{
    public void Show(MissionInfo? mission)
    {
        var shown = mission as TMission;
        SceneObject.SetActive(shown is not null);
        if (shown is not null)
            ShowKind(shown);
    }

    protected abstract void ShowKind(TMission mission);
}
