using Quorvane.Client.Core;

namespace Quorvane.Client.Oort;

/// <summary>
/// A tab of the map's relations panel: a tap lists the players of its relation under it, through the map's actions as
/// "onRelationshipListClick", and a second tap on the open tab folds the list away.
/// </summary>
public class OortRelationTab : Behaviour
{
    /// <summary>What the folded-out list stands over, hidden while it is out.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _covered;

    static readonly SessionLocal<OortRelationTab?> _open = new();

    public void OnClick()
    {
        if (SceneObject.GetInParents<RelationshipPanelBehaviour>()?.tweenerPanel is not { } list)
            return;
        if (_open.Value == this && list.IsActive)
        {
            list.SetActive(false);
            _covered?.SetActive(true);
            _open.Value = null;
            return;
        }
        list.SetActive(true);
        _covered?.SetActive(false);
        _open.Value = this;
        AppFacade.UiSendMessageReceiver?.Send(nameof(OortUiController.onRelationshipListClick), SceneObject);
    }
}
