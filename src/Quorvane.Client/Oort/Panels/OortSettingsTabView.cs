/*
 * Ties each checkbox of the popup to one stored setting through the Boxes table, which both
 * directions use. EnableHook copies the settings into the boxes whenever the popup is enabled, and
 * a change of a box writes the whole table back and then notifies the map view.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>The layers popup of the map: which kinds of asteroids and which labels the map shows, and its grid.</summary>
public class OortSettingsTabView : Behaviour
{
    public const string PopupName = "OortCloud/LayersPopup";

    [Wired]
    internal ToggleWidget _showGrid = null!,
        _showEnemies = null!,
        _showAllies = null!,
        _showAgressions = null!,
        _showClanMembers = null!,
        _showOwn = null!,
        _showAsteroidNames = null!,
        _showLordsNames = null!,
        _showCoordinates = null!,
        _showAI = null!,
        _showStarbaseDisabled = null!;

    /// <summary>
    /// True only while EnableHook sets the boxes, so that OnCheckboxChanged can tell that filling
    /// from a change by the player.
    /// </summary>
    bool _filling;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    (ToggleWidget Box, SettingsEnum Setting)[] Boxes =>
        [
            (_showGrid, SettingsEnum.OortShowGrid),
            (_showEnemies, SettingsEnum.OortShowEnemies),
            (_showAllies, SettingsEnum.OortShowAllies),
            (_showAgressions, SettingsEnum.OortShowAgressions),
            (_showClanMembers, SettingsEnum.OortShowClan),
            (_showOwn, SettingsEnum.OortShowOwn),
            (_showAsteroidNames, SettingsEnum.OortShowAsteroidNames),
            (_showLordsNames, SettingsEnum.OortShowLordsNames),
            (_showCoordinates, SettingsEnum.OortShowCoo),
            (_showAI, SettingsEnum.OortShowAI),
            (_showStarbaseDisabled, SettingsEnum.OortShowStarbaseOff),
        ];

    protected override void EnableHook()
    {
        // If setting a box raises its change handler, an unguarded handler would write boxes not
        // yet filled over their stored settings.
        _filling = true;
        foreach (var (box, setting) in Boxes)
            box.IsChecked = SettingsController.GetSetting(setting);
        _filling = false;
    }

    /// <summary>All eleven settings are written at once, the unchanged ones with their old values.</summary>
    public void OnCheckboxChanged()
    {
        if (_filling)
            return;
        foreach (var (box, setting) in Boxes)
            SettingsController.SetSetting(setting, box.IsChecked);
        // Comes after the loop, so every setting is already stored when the view is told.
        OortView2.Instance.OrNull()?.OnViewSettingsChanged();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
