/*
 * Keeps at most one place-choosing popup open per session: Show raises a flag before it opens the
 * popup, and OnPopupClosed lowers it. The two buttons only hand the player's answer to the shown
 * HexBuilder, and do nothing when there is none.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The small popup that confirms or gives up the place chosen for a building.</summary>
public class BuildingSelectPlaceView : Behaviour
{
    public const string PopupName = "Base/Buildings/BuildingSelectPlacePopup";

    /// <summary>
    /// While this is true, Show returns at once and leaves the open popup and its title alone.
    /// </summary>
    static readonly SessionLocal<bool> _shown = new();

    [Wired]
    internal LabelWidget _title = null!;

    public static void Show(EntityType buildingType)
    {
        if (_shown.Value)
            return;

        _shown.Value = true;
        PopUpController.Instance.showPopUp(PopupName)?.Get<BuildingSelectPlaceView>()?.Init(buildingType);
    }

    public void Init(EntityType buildingType) => _title.Text = QuorvaneLocalization.GetBuildingTitle(buildingType);

    public void OnPopupClosed() => _shown.Value = false;

    public void OnBuildPressed() => HexBuilder.ShownAsteroidInstance?.OnPlacingConfirmed();

    public void OnCancelPressed() => HexBuilder.ShownAsteroidInstance?.BuildingPanelOnButtonCancelClicked();
}
