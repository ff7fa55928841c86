/*
 * Shows a contract and an officer as two copies of one template and asks whether to use the one on
 * the other. Show opens the popup and calls Init, which builds the views and the text;
 * OnApplyPressed closes it and sends the request. The lots behind the views belong to this class,
 * which destroys them on the next Init and when it is itself destroyed.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>The question whether to spend a contract on an officer, with both cards side by side.</summary>
public class ContractApplyPopupView : Behaviour
{
    public const string PopupName = "Hangar/PopupContractApply";

    [Wired]
    internal StorageSlotView _identifiableItemTemplate = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _applyText;

    [Wired]
    internal SceneObject _contractsParent = null!,
        _officersParent = null!;

    /// <summary>Set by the template; the accent colour of the interface by default.</summary>
    internal Color _officerNameColor = new(0x35 / 255f, 0xC4 / 255f, 0xF0 / 255f, 1);

    StorageSlotView? _contractView,
        _officerView;
    /// <summary>
    /// Each lot made for a view is kept here, because destroying the view is not relied on to
    /// release its lot.
    /// </summary>
    readonly List<ShopCardLot> _lots = [];
    ContractModel? _contract;
    OfficerModel? _officer;
    long _baseId;
    long _capId;

    /// <summary>
    /// If the popup can't be opened, the chain of null checks ends quietly and nothing is
    /// initialised.
    /// </summary>
    public static void Show(ContractModel? contract, OfficerModel? officer, long baseId, long capId) =>
        PopUpController
            .Instance.showPopUpWithData(PopupName, contract)
            ?.Get<ContractApplyPopupView>()
            ?.Init(contract, officer, baseId, capId);

    /// <summary>
    /// Can be called again on the same popup: the earlier views and lots are removed first, so
    /// cards don't pile up.
    /// </summary>
    public void Init(ContractModel? contract, OfficerModel? officer, long baseId, long capId)
    {
        (_baseId, _capId) = (baseId, capId);
        Transform.LocalScale = Vector3.One;
        (_contract, _officer) = (contract, officer);
        _contractView?.SceneObject.Destroy();
        _officerView?.SceneObject.Destroy();
        foreach (var lot in _lots)
            lot.Destroy();
        _lots.Clear();
        // The template itself stays hidden; only its copies are shown.
        _identifiableItemTemplate.SceneObject.SetActive(false);
        _contractView = ItemView(_contractsParent, contract);
        _officerView = ItemView(_officersParent, officer);
        // Turns each colour part from 0–1 into two hex digits for the text's colour tag, cutting
        // off fractions: 1 gives FF, and 0.5 gives 127, so 7F. Alpha is left out.
        string color =
            $"{(int)(_officerNameColor.R * 255):X2}{(int)(_officerNameColor.G * 255):X2}{(int)(_officerNameColor.B * 255):X2}";
        _applyText?.Text =
            $"{QuorvaneLocalization.getValue("HANGAR_USE_IT_CONTRACT_TITLE")} [{color}]{officer?.title}[-]";
    }

    /// <summary>A card shown only to be seen, so that it takes no clicks.</summary>
    StorageSlotView? ItemView(SceneObject parent, CardModel? card)
    {
        // A missing card leaves its side empty and the view field null.
        if (card == null)
            return null;
        var view = _identifiableItemTemplate.Copy(parent.Transform);
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = Vector3.Zero;
        var lot = new ShopCardLot(card, isInShop: false);
        _lots.Add(lot);
        view.Init(lot, false, null, null);
        // Passing no click handler is not all: the colliders are switched off too, so the tile
        // receives no pointer input.
        foreach (var collider in view.SceneObject.GetAllInChildren<Collider>())
            collider.Enabled = false;
        return view;
    }

    /// <summary>
    /// The popup closes whatever happens next, but the request goes out only when contract, officer
    /// and current player are all present. No result is awaited, as the last argument is null.
    /// </summary>
    public void OnApplyPressed()
    {
        Close();
        if (_contract != null && _officer != null && PlayerModel.CurrPlayer is { } player)
            StarbaseController.SendApplyContract(_officer.id, _contract.id, _baseId, player.Id, _capId, null);
    }

    public void Close() => PopUpController.Instance.closePopup();

    protected override void DestroyHook()
    {
        // Covers the lots of the last Init; earlier ones were destroyed when it ran.
        foreach (var lot in _lots)
            lot.Destroy();
    }
}
