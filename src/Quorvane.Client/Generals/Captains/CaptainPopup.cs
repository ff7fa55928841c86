namespace Quorvane.Client.Generals;

/// <summary>
/// The captain window: the captain's card, his training, and his renaming, dismissal or sending away, with arrows that
/// page through the captains the card was opened among.
/// </summary>
public class CaptainPopup : Behaviour
{
    public const string PopupName = "Hangar/CaptainInfoPopup";

    LordInfo? _captain;
    List<LordInfo>? _captains;

    [Wired(Optional = true)]
    internal SceneObject? _selectCapParent;

    [Wired]
    internal CaptainView _mainCaptainView = null!;

    [Wired(Optional = true)]
    internal CaptainTrainingView? _trainingView;

    bool _shownEquippingAllowed;

    internal List<SceneObject> _hideOnNotControlledCap = [];

    [Wired(Optional = true)]
    internal SceneObject? _banishButtonParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _changingNameWaiting;

    public static CaptainPopup? Instance { get; private set; }

    public LordInfo? Captain => _captain;

    public static void ShowPopup(LordInfo? captain) => ShowPopup(captain, null);

    public static void ShowPopup(LordInfo? captain, List<LordInfo>? captains)
    {
        if (captain == null)
        {
            DebugLog.Error("Cant show captain window for not existing captain");
            return;
        }
        Instance = PopUpController.Instance.showPopUp(PopupName)?.Get<CaptainPopup>();
        Instance?.Init(captain, captains);
    }

    public void Init(LordInfo captain, List<LordInfo>? captains)
    {
        _selectCapParent?.SetActive(captains is { Count: > 1 });
        _captain = captain;
        _mainCaptainView.SetObservedCaptain(captain);
        _captains = captains;
        _shownEquippingAllowed = captain.EquippingAllowed;
        _hideOnNotControlledCap.SetAllActive(_shownEquippingAllowed);
        _banishButtonParent?.SetActive(
            BaseView2.IsCurrPlayerShown && captain.position.SupportingBaseId == BaseView2.ShownBaseId
        );
        _trainingView?.SceneObject.SetActive(_shownEquippingAllowed || captain.Training != null);
        if (_trainingView != null && _trainingView.SceneObject.IsActive)
            _trainingView.Init(captain);
    }

    public void NextButtonClicked() => Page(-1);

    public void PrevButtonClicked() => Page(+1);

    void Page(int shift)
    {
        if (_captains is not { Count: > 1 } captains || _captain == null)
            return;
        int count = captains.Count;
        int index = (captains.IndexOf(_captain) + shift + count) % count;
        Init(captains[index], captains);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnBanishAllyClick()
    {
        if (_captain != null)
            GeneralController.BanishCaptain(_captain);
        OnClosePressed();
    }

    public void OnFireCaptainClicked()
    {
        if (_captain != null)
            GeneralController.DismissPressed(
                _captain,
                dismissed =>
                {
                    if (dismissed)
                        OnClosePressed();
                }
            );
    }

    public void OnEditNamePressed()
    {
        if (_captain == null)
            return;
        _changingNameWaiting?.ShowWaiting();
        ChangeCaptainName(_captain.Id, _ => _changingNameWaiting.OrNull()?.Hide());
    }

    /// <summary>Asks for a new name and what it costs; the answer says whether the captain was renamed.</summary>
    public static void ChangeCaptainName(long captainId, Action<bool> onResponse)
    {
        var price = GeneralController.GetChangeGeneralNamePrice();
        var player = PlayerModel.CurrPlayer;
        if (player == null || !price.PlayerHasEnough(BaseView2.ShownBaseId, player.Id, false))
        {
            PopUpController.Instance.showAlertWithMessageKey(
                price.Deuterium < 1 ? "NOT_ENOUGH_RESOURCES" : "NOT_ENOUGH_DEUTERIUM"
            );
            onResponse(false);
            return;
        }
        InputStringPopup.Show(
            text =>
            {
                if (string.IsNullOrWhiteSpace(text))
                {
                    onResponse(false);
                    return;
                }
                SpendingConfirmationPopup.Show(
                    confirmed =>
                    {
                        if (confirmed)
                            GeneralController.ChangeName(captainId, text.Trim(), onResponse);
                        else
                            onResponse(false);
                    },
                    QuorvaneLocalization.getValue("GAME_CHANGE_GENERAL_NAME_CONFIRMATION_QUESTION"),
                    price
                );
            },
            QuorvaneLocalization.getValue("GENERAL_NAME_INPUT_TITLE"),
            player.GetGeneralById(captainId, false)?.name ?? ""
        );
    }

    protected override void FrameTick()
    {
        if (_captain != null && _shownEquippingAllowed && !_captain.EquippingAllowed)
            Init(_captain, _captains);
    }
}
