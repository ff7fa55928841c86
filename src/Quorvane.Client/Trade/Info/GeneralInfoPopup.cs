/*
 * Fills one popup with a title, a description and the optional parts, hiding the picture, count or
 * buttons that a caller leaves out. The static helpers prepare the texts, the sprite name and the
 * count and end in Show, which opens the popup and fills it part by part. Whether there is a
 * picture decides which of the two description labels carries the text.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Explains a thing by a title, a description and optionally a picture, a count and ways to buy it.</summary>
public class GeneralInfoPopup : PopupNoParameters
{
    public const string Path = "General/GeneralInfoPopup";
    /// <summary>
    /// Used for both limits of the entity picture; ShowPicture applies it without scaling up, so a
    /// small picture keeps its size.
    /// </summary>
    const float PictureBox = 150;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal LabelWidget _description = null!;

    /// <summary>The wider description, for when there is no picture.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _description2;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionDraggable;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionDraggable2;

    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _skillIco;

    [Wired]
    internal LabelWidget _countablesLabel = null!;

    [Wired]
    internal SceneObject _buyButtons = null!;

    public static void Show(
        string title,
        string description,
        string? spriteName,
        string? skillAtlasSpriteName = null,
        string? count = null,
        bool isBuyButtonsEnable = false
    )
    {
        // Nothing is filled in when the popup does not open or lacks this component.
        if (PopUpController.Instance.showPopUp(Path)?.Get<GeneralInfoPopup>() is not { } popup)
            return;
        popup._title.Text = title;
        popup.ShowDescription(
            description,
            hasPicture: !spriteName.IsNullOrEmpty() || !skillAtlasSpriteName.IsNullOrEmpty()
        );
        popup.ShowPicture(spriteName, skillAtlasSpriteName);
        popup._countablesLabel.Text = count;
        // The label's parent is switched, so what surrounds the count disappears with it; the
        // label must therefore have a parent.
        popup._countablesLabel.Transform.Parent!.SceneObject.SetActive(!count.IsNullOrEmpty());
        popup.Transform.LocalScale = Vector3.One;
        popup._buyButtons.SetActive(isBuyButtonsEnable);
    }

    /// <summary>
    /// The entity sprite is passed as null, which makes ShowPicture take the skill picture instead.
    /// </summary>
    public static void ShowSkill(string title, string description, string? spriteName) =>
        Show(title, description, null, spriteName);

    /// <summary>A science without a level yet is described in general.</summary>
    public static void ShowScienceInfo(ScienceInfo scienceInfo) =>
        ShowSkill(
            scienceInfo.getLocalizedTitle,
            scienceInfo.showedCurrentLevelConfig?.levelDescription ?? scienceInfo.getLocalizedDescription,
            scienceInfo.getLocalizedPictureName
        );

    /// <summary>
    /// Without a picture the text goes to the wider description label.
    /// </summary>
    public static void ShowWithMainAdvisor(string title, string description) => Show(title, description, null);

    public static void ShowEnergy(bool showCountOnBase)
    {
        // Null when the count is not wanted or no base is selected, and a null count hides its
        // label.
        var count =
            showCountOnBase && ShownSelection.Base is { } shown
                ? $"{shown.FreeEnergy} / {shown.EnergyGeneration}"
                : null;
        ShowTopic("ENERGY", AtlasManager.GetEntityPicName(EntityType.Energy), count);
    }

    public static void ShowShells(bool showCountOnBase)
    {
        // A base holding 120 shells with room for 500 reads "120/500".
        var count =
            showCountOnBase && ShownSelection.Base is { } shown
                ? $"{ShownSelection.Player?.EntitiesCountByCategoryOnBase(EntityCategory.Shell, ShownSelection.BaseId)}/{shown.GetStorageCapacity(EntityCategory.Shell)}"
                : null;
        ShowTopic(
            "SHELLS",
            AtlasManager.GetEntityCategoryPicName(EntityCategory.Shell),
            count,
            isBuyButtonsEnable: true
        );
    }

    /// <summary>Shows the texts whose keys are the topic with "_TITLE" and "_DESCRIPTION".</summary>
    internal static void ShowTopic(
        string topic,
        string? spriteName,
        string? count = null,
        bool isBuyButtonsEnable = false
    ) =>
        Show(
            QuorvaneLocalization.getValue($"{topic}_TITLE"),
            QuorvaneLocalization.getValue($"{topic}_DESCRIPTION"),
            spriteName,
            null,
            count,
            isBuyButtonsEnable
        );

    public void Close() => PopUpController.Instance.closePopup();

    public void OpenShop()
    {
        // closePopup does not say which popup it means, so this one is closed before the shop
        // opens.
        Close();
        ShopView2.Show();
    }

    public void OpenMarket()
    {
        Close();
        TradeController.OpenMarket();
    }

    static Atlas? AtlasWith(string spriteName)
    {
        var (first, second) = AppGlobalVariables.MobileUI
            ? ("MobileAtlas", "MobileIconsAtlas")
            : ("HangarAtlas", "MainGUIAtlas");
        var atlas = AtlasManager.GetAtlasByName(first);
        // The second atlas is returned without looking for the sprite in it. It serves both when
        // the first atlas lacks the sprite and when the first is itself missing, since a null
        // atlas also makes the comparison false.
        return atlas?.Find(spriteName) != null ? atlas : AtlasManager.GetAtlasByName(second);
    }

    void ShowDescription(string description, bool hasPicture)
    {
        (hasPicture ? _description : _description2)?.Text = description;
        // The label not in use is hidden, so a text left in it from before does not show.
        _description.SceneObject.SetActive(hasPicture);
        _description2?.SceneObject.SetActive(!hasPicture);
        // Done after the text has changed, so that the new one is not left at the old scroll
        // position.
        _descriptionDraggable?.ResetPosition();
        _descriptionDraggable2?.ResetPosition();
    }

    void ShowPicture(string? spriteName, string? skillSpriteName)
    {
        _ico.SceneObject.SetActive(!spriteName.IsNullOrEmpty());
        // The entity picture takes precedence: the skill picture appears only when there is no
        // entity sprite.
        _skillIco?.SceneObject.SetActive(spriteName.IsNullOrEmpty() && !skillSpriteName.IsNullOrEmpty());
        // The method stops here without an entity sprite, because the atlas search below needs a
        // name.
        if (spriteName.IsNullOrEmpty())
        {
            _skillIco?.SpriteName = skillSpriteName;
            _skillIco?.FitToPicture();
            return;
        }
        (_ico.Atlas, _ico.SpriteName) = (AtlasWith(spriteName), spriteName);
        // Fitting comes before the clamp, as fitting afterwards could undo the limit.
        _ico.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(_ico, PictureBox, PictureBox, scaleUp: false);
    }
}
