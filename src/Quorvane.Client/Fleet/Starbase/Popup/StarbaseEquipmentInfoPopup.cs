namespace Quorvane.Client.Fleet;

/// <summary>What a cannon or radar slot of a starbase is: its picture, name and description.</summary>
public class StarbaseEquipmentInfoPopup : Behaviour
{
    public const string PopupName = "Starbase/StarbaseEquipmentInfoPopUp";

    [Wired]
    internal LabelWidget _descriptionLabel = null!,
        _titleLabel = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    IReadonlyStarbaseEquipmentModel? _data;
    long _baseId;

    public static void Show(IReadonlyStarbaseEquipmentModel slot, long baseId) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<StarbaseEquipmentInfoPopup>()?.Init(slot, baseId);

    public void Init(IReadonlyStarbaseEquipmentModel slot, long baseId)
    {
        (_data, _baseId) = (slot, baseId);
        _descriptionLabel.Text = slot.GetLocalizeDescription;
        _titleLabel.Text = slot.GetLocalizeName;
        _icon?.SpriteName = QuorvaneLocalization.getImageValue(slot.GetLocalizeSpriteName + "_PICTURE");
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
