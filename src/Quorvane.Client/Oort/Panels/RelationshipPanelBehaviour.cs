namespace Quorvane.Client.Oort;

/// <summary>The map's tabs of players by relation, with the panel that their lists fold out in.</summary>
public class RelationshipPanelBehaviour : Behaviour
{
    [Wired]
    internal SceneObject _tweenerPanel = null!;

    public SceneObject tweenerPanel => _tweenerPanel;
}
