/*
 * Opens a popup with a title, a description and one of two pictures. The Show overloads all end in
 * the one with four parameters, which opens the popup, picks the picture through ShowPicture and
 * then fills in the texts. EntityType.None stands for the advisor, and any other type for a
 * building.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>A longer explanation beside the picture of a building, or of the main advisor.</summary>
public class GeneralInfoPopup2 : PopupNoParameters
{
    public const string Path = "General/GeneralInfoPopup2";

    [Wired]
    internal SpriteWidget _icon = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _glow;

    [Wired]
    internal LabelWidget _caption = null!;

    [Wired]
    internal LabelWidget _description = null!;

    [Wired]
    internal SceneObject _buildingParent = null!;

    [Wired]
    internal SceneObject _mainAdvParent = null!;

    public static void Show(EntityType buildingType, int level)
    {
        // The type's name forms the localization keys: a type named X reads
        // CURRENTBUILDING_X_TITLE and CURRENTBUILDING_X_DESCRIPTION.
        var topic = $"CURRENTBUILDING_{Entity.EntityTypeToName(buildingType)}";
        Show(
            buildingType,
            level,
            QuorvaneLocalization.getValue($"{topic}_TITLE"),
            QuorvaneLocalization.getValue($"{topic}_DESCRIPTION")
        );
    }

    /// <summary>
    /// The level of -1 is never used, since ShowPicture returns before the atlas call when the type
    /// is None.
    /// </summary>
    public static void Show(string title, string description) => Show(EntityType.None, -1, title, description);

    public static void Show(EntityType buildingType, int level, string title, string description)
    {
        // If no popup comes back, or it lacks this component, nothing is filled in and the caller
        // isn't told.
        if (PopUpController.Instance.showPopUp(Path)?.Get<GeneralInfoPopup2>() is not { } popup)
            return;
        popup.ShowPicture(buildingType, level);
        (popup._caption.Text, popup._description.Text) = (title, description);
        // Done after the new text is set, so that a long description starts from the scroll view's
        // reset position.
        popup.SceneObject.GetInChildren<ScrollView>()?.ResetPosition();
    }

    public void ClosePressed() => PopUpController.Instance.closePopup();

    void ShowPicture(EntityType buildingType, int level)
    {
        var isBuilding = buildingType != EntityType.None;
        _buildingParent.SetActive(isBuilding);
        _mainAdvParent.SetActive(!isBuilding);
        if (!isBuilding)
            return;
        AtlasManager.SetBuildingPicture(buildingType, level, _icon);
        _glow?.SceneObject.SetActive(false);
        // Must follow the choice of picture, because the size is taken from the sprite that is set
        // by then.
        _icon.FitToPicture();
    }
}
