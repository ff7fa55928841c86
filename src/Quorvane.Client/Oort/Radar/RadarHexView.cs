/*
 * Shows one radar hex by switching child objects on and off. UpdateView is handed a hex and does
 * all the drawing, with ShowCount and ShowOwnerMark reading the hex's items. A freshly read
 * inspected hex may first be drawn as not inspected. FrameTick then turns it over once the server
 * time has passed the hex's delay, without another UpdateView.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// One sector of the shown radar: inspected or not, being inspected, explored, under exploration, selected, how many
/// objects it holds and which kind of owner leads among its asteroids.
/// </summary>
public class RadarHexView : PoolItemByName
{
    [Wired]
    internal SceneObject _inspectedParent = null!,
        _uninspectedParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _inspectionParent;

    [Wired]
    internal SceneObject _selectedParent = null!,
        _inspectionTarget = null!,
        _exploredParent = null!,
        _containsEnemyParent = null!,
        _containsAIParent = null!,
        _containsAllyParent = null!,
        _containsOtherParent = null!;

    [Wired(Optional = true)]
    internal MapLabel? _itemsCountLabel;

    ITutorialMark? _control;
    RadarModel.Hex? _hex;
    bool _inspectionDelay;
    /// <summary>
    /// What is on screen, which lags behind hex.Inspected while the delay runs.
    /// </summary>
    bool _shownInspected;
    bool _shownSelected;

    public RadarModel.Hex? Model => _hex;

    protected override void CreateHook() => _control = SceneObject.Get<ITutorialMark>();

    public void UpdateView(RadarModel.Hex hex, bool selected, bool underExploration)
    {
        // Without this optional object the view ignores the call, so _hex stays null and FrameTick
        // has nothing to do.
        if (_inspectionParent == null)
            return;
        // Reading the radar again gives the hex a new random delay; a hex already shown as
        // inspected must not go dark again because of it.
        if (_hex?.Id == hex.Id && _shownInspected)
            _inspectionDelay = false;
        else
        {
            // With an end time of 12500, an inspected hex drawn at tick 10000 stays uninspected
            // until FrameTick sees a later tick than 12500.
            _inspectionDelay = hex.Inspected && AppGlobalVariables.ServerTick < hex.DelayedInspectionEndTime;
            _shownInspected = hex.Inspected && !_inspectionDelay;
        }
        _hex = hex;

        _uninspectedParent.SetActive(!_shownInspected);
        _inspectedParent.SetActive(_shownInspected);
        _inspectionParent.SetActive(hex.IsInspecting);
        _selectedParent.SetActive(selected);
        // Only the change to selected starts the tweens, so repeated updates of a selected hex
        // don't restart them.
        if (selected && !_shownSelected)
            ReplayTweens(_selectedParent);
        _shownSelected = selected;
        _inspectionTarget.SetActive(underExploration);
        _exploredParent.SetActive(hex.IsExplored);
        ShowCount(hex);
        ShowOwnerMark(hex);
        _control?.Name = hex.Index.ToString(CultureInfo.InvariantCulture);
    }

    void ShowCount(RadarModel.Hex hex)
    {
        if (_itemsCountLabel == null)
            return;
        int count = 0;
        // A nebula can lie in several hexes and isn't counted: an asteroid, a station and a nebula
        // give 2, though ItemsCount is 3.
        foreach (var item in hex.Items)
            if (item is not OortNebulaModel)
                count++;
        _itemsCountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        _itemsCountLabel.SceneObject.SetActive(count > 0);
    }

    /// <summary>One mark at most, by the priority enemy, alien, ally, any other.</summary>
    void ShowOwnerMark(RadarModel.Hex hex)
    {
        bool enemy = false,
            ai = false,
            ally = false,
            any = false;
        // The flags need the whole list before a mark can be chosen: an ally's asteroid followed
        // by an AI one shows only the AI mark. An asteroid without a known relationship sets just
        // "any".
        foreach (var item in hex.Items)
        {
            if (item is not OortAsteroidModel asteroid)
                continue;
            any = true;
            switch (asteroid.BaseModel?.relationship?.relationship)
            {
                case DiplomacyRelationship.ENEMY:
                    enemy = true;
                    break;
                case DiplomacyRelationship.UNION:
                    ally = true;
                    break;
                case DiplomacyRelationship.AI:
                    ai = true;
                    break;
            }
        }
        _containsEnemyParent.SetActive(enemy);
        _containsAIParent.SetActive(ai && !enemy);
        _containsAllyParent.SetActive(ally && !enemy && !ai);
        _containsOtherParent.SetActive(any && !enemy && !ai && !ally);
    }

    /// <summary>Plays the widget tweens under an object again from their start.</summary>
    internal static void ReplayTweens(SceneObject parent)
    {
        foreach (var tween in parent.GetAllInChildren<WidgetTween>(includeInactive: true))
        {
            tween.Rewind();
            tween.Play(true);
            tween.Enabled = true;
        }
    }

    protected override void FrameTick()
    {
        if (!_inspectionDelay || _hex is null || _hex.DelayedInspectionEndTime >= AppGlobalVariables.ServerTick)
            return;
        // Both fields change together, so the next UpdateView of this hex keeps it lit.
        _inspectionDelay = false;
        _shownInspected = true;
        _uninspectedParent.SetActive(false);
        _inspectedParent.SetActive(true);
    }
}
