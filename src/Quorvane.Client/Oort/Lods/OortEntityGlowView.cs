/*
 * Binds a map model to this view in Show: for an asteroid it looks up the owner's relation and
 * lights one of five icons, then it sets the selection mark. Show also subscribes to the map's
 * selected-object observable, so a later change reaches UpdateData and recomputes the mark by
 * comparing models with Equals. DisableHook ends that subscription, and a new Show is needed to
 * start it again.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>The mark under an object of the map: the owner's relation as an icon, and the selection.</summary>
public class OortEntityGlowView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? _allyIco,
        _neutralIco,
        _enemyIco,
        _alienIco,
        _ownIco;

    [Wired(Optional = true)]
    internal SceneObject? _selectionParent;

    OortEntityModel? _model;

    public void Show(OortEntityModel model)
    {
        _model = model;
        if (model is OortAsteroidModel asteroid && _allyIco != null)
        {
            var relation = DiplomacyService.instance.getRelation(
                asteroid.OwnerName,
                DiplomacyService.GetPlayerTypeFromName(asteroid.OwnerName)
            );
            AppUtils.Assert(relation != null, "Relation not found");
            var picked = relation?.relationship switch
            {
                DiplomacyRelationship.ENEMY => _enemyIco,
                DiplomacyRelationship.UNION => _allyIco,
                DiplomacyRelationship.NEUTRAL => _neutralIco,
                DiplomacyRelationship.AI => _alienIco,
                DiplomacyRelationship.OWN => _ownIco,
                _ => null,
            };
            // An unlisted relationship, or a missing icon for the relation, leaves picked null. No
            // existing icon equals null, so they are switched off and a reused view drops its
            // earlier mark.
            foreach (var icon in (SceneObject?[])[_allyIco, _neutralIco, _enemyIco, _alienIco, _ownIco])
                icon?.SetActive(icon == picked);
        }
        UpdateSelection();
        OortView2.SelectedObjectObservable?.AddObserver(this);
    }

    public void UpdateSelection() =>
        _selectionParent?.SetActive(
            _model != null
                && OortView2.Instance.OrNull()?.SelectedObject?.Model is { } selected
                && selected.Equals(_model)
        );

    public void UpdateData(IObservable data) => UpdateSelection();

    protected override void DisableHook() => OortView2.SelectedObjectObservable?.RemoveObserver(this);
}
