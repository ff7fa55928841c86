/*
 * Fills one card tile through a typed Build overload and remembers the card, so that a later press
 * can act on it. The artefact, officer and improve overloads differ only in the picture key they
 * pass to BuildCard, while a contract has its own path with fixed sprites and a time label. Each
 * path also hides the widgets of the other, so StoragePopup can build the same tile again for
 * another kind of card.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>
/// One stored card: an artefact, officer or improve with its cover, picture and the statistics its buffs touch, or a
/// contract with its duration. A press offers the card to the shop; contracts can't be sold.
/// </summary>
public class StorageImproveSlot : UIBuilder
{
    /// <summary>
    /// At most one of these two is set: each build assigns both together, which clears what an
    /// earlier card left behind.
    /// </summary>
    CardModel? _enhancementInfo;
    ContractModel? _contractInfo;

    /// <summary>The size and shift of the card's picture, which the tile's template takes.</summary>
    public Vector3 WeaponIconScale = new(83, 77, 1),
        WeaponIconPosition = new(0, 52, 0);

    [Wired(Optional = true)]
    internal SpriteWidget? _cover,
        _picture,
        _contractPicture,
        _clockPicture;

    [Wired(Optional = true)]
    internal SceneObject? _iconsParent;

    [Wired(Optional = true)]
    internal LabelWidget? timeLabel;

    readonly List<SpriteWidget> _icons = [];

    public CardModel? Card => _contractInfo ?? _enhancementInfo;

    public void Build(ArtefactModel card) => BuildCard(card, "artifacts_{0}_PICTURE");

    public void Build(OfficerModel card) => BuildCard(card, "officers_{0}_PICTURE");

    public void Build(ImproveModel card) => BuildCard(card, "improves_{0}_PICTURE");

    public void Build(ContractModel card)
    {
        _iconsParent?.SetActive(false);
        (_contractInfo, _enhancementInfo) = (card, null);
        Show(_cover, null);
        Show(_picture, null);
        Show(_contractPicture, "contract_icon");
        Show(_clockPicture, "clock_icon");
        timeLabel?.SceneObject.SetActive(true);
        timeLabel?.Text = card.getFormatedDelayTime;
    }

    public void OnClick()
    {
        // Contracts leave here, so the switch below meets only what BuildCard stored, or null on a
        // tile not built yet.
        if (_contractInfo != null)
        {
            PopUpController.Instance.showAlertWithMessageKey("contracts cant be sold");
            return;
        }
        PopupSellView.Show(
            _enhancementInfo switch
            {
                ArtefactModel artefact => new ArtifactSellSlotInfo(artefact),
                OfficerModel officer => new OfficerSellSlotInfo(officer),
                ImproveModel improve => new ImproveSellSlotInfo(improve),
                _ => null,
            }
        );
    }

    void BuildCard(CardModel card, string pictureKey)
    {
        (_enhancementInfo, _contractInfo) = (card, null);
        // The key is tested before the lookup. A card without a config still gets its picture, but
        // the EMPTY cover and no statistic icons.
        var config = ConfigController.Instance.enhancementConfigByKeyExists(card.name)
            ? ConfigController.Instance.enhancementConfigByKey(card.name)
            : null;
        Show(
            _cover,
            QuorvaneLocalization.getImageFormat(
                "cardCoverType_{0}_picture",
                config?.cardCoverType ?? CardCoverType.EMPTY
            )
        );
        Show(_picture, QuorvaneLocalization.getImageFormat(pictureKey, card.name));
        Show(_contractPicture, null);
        Show(_clockPicture, null);
        timeLabel?.SceneObject.SetActive(false);
        _iconsParent?.SetActive(true);
        StorageSellSlot.CollectIcons(_iconsParent, _icons);
        // A missing config, missing buffs and an empty buff list all end here; otherwise each
        // statistic generated from the buffs gives one icon.
        if (config?.BuffsConfig is not { Count: > 0 } buffs)
            return;
        StorageSellSlot.FillIcons(
            _icons,
            StatisticsConfigInfo.generateStatConfigsByBuffs(buffs).Select(stat => stat.icon)
        );
    }

    static void Show(SpriteWidget? sprite, string? name)
    {
        if (sprite == null)
            return;
        // A null or empty name also hides the object, which is how each build path puts away the
        // sprites of the other.
        sprite.SpriteName = name;
        sprite.SceneObject.SetActive(!string.IsNullOrEmpty(name));
    }
}
