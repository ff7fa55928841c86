/*
 * Shows a quest card's picture and starts its quest on request. Init keeps the lot, and
 * ActivateQuest later takes the card's id from it, doing nothing while there is no lot or card.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A quest card on its slot: its picture, and the button that starts its quest.</summary>
public class IdentifyableQuestCardView : Behaviour
{
    const float IconWidth = 90;
    const float IconHeight = 80;

    [Wired(Optional = true)]
    internal SceneObject? _activateQuestBtn;

    [Wired(Optional = true)]
    internal SpriteWidget? _questIcon;

    ShopCardLot? _lot;

    public void Init(ShopCardLot lot)
    {
        SceneObject.SetActive(true);
        // Stored before the icon check, so a slot without an icon can still start its quest.
        _lot = lot;
        if (_questIcon == null)
            return;
        _questIcon.SpriteName = AtlasManager.GetIdentifyableEntityPicName(lot.Type, lot.Name);
        _questIcon.FitToPicture();
        // Must follow FitToPicture, which sets the size that is limited here.
        WidgetUtils.ClampSpriteScaleRelatively(_questIcon, IconWidth, IconHeight, scaleUp: false);
    }

    public void SetActivateEnabled(bool enabled) => _activateQuestBtn?.SetActive(enabled);

    public void ActivateQuest()
    {
        if (_lot?.Card is not { } card)
            return;
        PopUpController.Instance.closePopup();
        AppService.ProfileService.ActivateQuest(card.id);
    }
}
