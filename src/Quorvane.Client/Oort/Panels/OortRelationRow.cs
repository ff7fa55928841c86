using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;

namespace Quorvane.Client.Oort;

/// <summary>
/// A player on the map's relations panel: a tap makes his asteroids the ones the asteroid panel offers, and marks the
/// row, through the map's actions as "onRelationshipItemClick".
/// </summary>
public class OortRelationRow : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    [Wired]
    internal LabelWidget _bases = null!;

    [Wired]
    internal SceneObject _highlight = null!;

    /// <summary>The time left before the union ends, the player's attack lands or the link with him is lost.</summary>
    [Wired(Optional = true)]
    internal DiplomacyUserObserver? _countdown;

    DiplomacyRelationInfo? _relation;

    public void Show(DiplomacyRelationInfo? relation)
    {
        _relation = relation;
        _name.Text = relation?.userName ?? "";
        _bases.Text = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue("DIPLOMACY_LIST_BASES"),
            relation?.bases.Count ?? 0
        );
        _countdown?.DataChanged(".", relation);
        _highlight.SetActive(
            relation is not null
                && AppGlobalVariables.getTypizedUIStrategy<OortUIStrategy>()?.relationship?.userName
                    == relation.userName
        );
    }

    public void OnClick()
    {
        if (_relation is null || AppFacade.UiSendMessageReceiver is not { } receiver)
            return;
        receiver.Send(nameof(OortUiController.onRelationshipItemClick), _relation);
        receiver.Send(nameof(OortUiController.onRelationshipItemClick), _highlight);
    }
}
