/*
 * Turns the state of one sector into a set of switched objects on its hexagon, all set anew at
 * each change, so that nothing lingers from the state before. DataHasChanged sets the flags and,
 * when the sector holds an own base, calls ShowArrows, which hands out arrows from a queue, copies
 * more when they run short and hides the rest. A null sector leaves the hexagon as it was.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// One hexagon of the flat radar: inspected or being inspected, who holds an asteroid in it, how crowded it is,
/// selected, explored or awaited by explorers, and the arrows of the player's own moving bases.
/// </summary>
public class RadarSectorDataObserver : BaseRecursiveDataTypeObserverBehaviour<RadarSectorInfo>
{
    /// <summary>
    /// Serves both to find the arrows and to name the copies, so that a copy is found and used
    /// again at the next refresh.
    /// </summary>
    const string ArrowName = "arrow";

    [Wired]
    internal SceneObject _objChecked = null!,
        _objInspecting = null!,
        _objOwn = null!,
        _objEnemy = null!,
        _objAlly = null!,
        _objAi = null!,
        _objLabel = null!,
        _objSmallCluster = null!,
        _objLargeCluster = null!,
        _objSelected = null!,
        _objExplored = null!,
        _objUnderExploration = null!;

    public override void DataHasChanged(string key, RadarSectorInfo? sector)
    {
        base.DataHasChanged(key, sector);
        if (sector is null)
            return;
        _objChecked.SetActive(sector.inspected);
        _objInspecting.SetActive(sector.inspecting);
        // The four holders are tested separately, so a sector with an own and an enemy asteroid
        // shows both marks.
        _objOwn.SetActive(sector.containsItem(OortEntityType.USER_ASTEROID));
        _objEnemy.SetActive(sector.containsItem(OortEntityType.ENEMY_ASTEROID));
        _objAlly.SetActive(sector.containsItem(OortEntityType.ALLY_ASTEROID));
        _objAi.SetActive(sector.containsItem(OortEntityType.ALIEN_ASTEROID));
        // Nebulae are not counted, so a sector holding nothing else gets no label.
        _objLabel.SetActive(sector.countActiveItems > 0);
        int asteroids = sector.countAsteroids;
        // No asteroid shows neither cluster, one or two show the small one, and three or more the
        // large one.
        _objSmallCluster.SetActive(asteroids is 1 or 2);
        _objLargeCluster.SetActive(asteroids > 2);
        _objSelected.SetActive(sector.isSelected);
        // The selection's animation is replayed at every refresh of a selected sector, not only
        // when it is first chosen.
        if (sector.isSelected)
            RadarHexView.ReplayTweens(_objSelected);
        _objExplored.SetActive(sector.explored);
        _objUnderExploration.SetActive(PlayerModel.CurrPlayer?.Missions?.isSectorUnderExploration(sector.id) ?? false);
        if (sector.containsItem(OortEntityType.USER_ASTEROID))
            ShowArrows(sector);
        SetValueToListener(sector, SceneObject);
        SceneObject.Get<ITutorialMark>()?.Name = sector.index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An arrow for each own base of the sector, pointing where it flies; bases at rest hide theirs.</summary>
    void ShowArrows(RadarSectorInfo sector)
    {
        // Hidden arrows must be found too: bases at rest leave theirs inactive, and without them
        // each refresh would add copies.
        var arrows = new Queue<SceneObject>(
            SceneObjectUtils.recursiveChildsByName(_objOwn, ArrowName, findInactive: true)
        );
        if (arrows.Count == 0)
        {
            DebugLog.Error($"Not found Arrows for own sectors ({SceneObjectUtils.globalChildName(Transform)})");
            return;
        }
        // Peek leaves the template in the queue, so it also serves as the first base's arrow.
        var template = arrows.Peek();
        foreach (var item in sector.items)
        {
            if (item is not SectorWithBaseEntity { type: OortEntityType.USER_ASTEROID, baseInfo: { } record })
                continue;
            // With one arrow and three bases, the first base takes it and two copies are made; the
            // next refresh finds all three and makes none.
            if (arrows.Count == 0)
            {
                var copy = AppFactory.createSceneObject(template, template.Transform.Parent?.SceneObject);
                copy.Name = ArrowName;
                arrows.Enqueue(copy);
            }
            var arrow = arrows.Dequeue();
            var movement = record.movementStorage;
            // A missing movement counts as rest, like the type NONE, which is why the movement can
            // be used without a null check below.
            bool moving = movement is { type: not MovementType.NONE };
            arrow.SetActive(moving);
            // Subtracting from 90 turns an angle counted clockwise from north into one counted
            // anticlockwise from the x axis: 0 becomes 90, and 90 becomes 0.
            if (moving)
                OortUtils.handleLocalPositionByBearing(
                    arrow.Transform,
                    Vector3.Zero,
                    90 - movement!.bearing,
                    movement.speed,
                    6 * arrow.Transform.WorldScale.X
                );
        }
        // Arrows left from a time when the sector held more own bases are hidden, not destroyed,
        // and wait for reuse.
        while (arrows.Count > 0)
            arrows.Dequeue().SetActive(false);
    }

    /// <summary>Presses are read by the grid, which knows the sector under the pointer.</summary>
    public void OnClick() { }
}
