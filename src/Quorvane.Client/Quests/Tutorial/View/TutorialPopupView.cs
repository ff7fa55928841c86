using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>One of the tutorial's popups: a title and a text, in which the player's name stands for "{PLAYERNAME}". One is open at a time.</summary>
public class TutorialPopupView : Behaviour
{
    static readonly string[] _popupNames =
    [
        "Tutorial/AsteroidTutorialPopup",
        "Tutorial/MainTutorialPopup",
        "Tutorial/IntroduceTutorialPopupNew",
        "Tutorial/HistoryTutorialPopup",
        "Tutorial/BattleTipTutorialPopup",
    ];

    static readonly SessionLocal<bool> _popupOpenedHeld = new();
    internal static bool _popupOpened
    {
        get => _popupOpenedHeld.Value;
        set => _popupOpenedHeld.Value = value;
    }

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _text;

    [Wired(Optional = true)]
    internal ScrollView? _panel;

    public static bool PopupOpened => _popupOpened;

    /// <summary>A popup asked for while another is open is dropped, not queued.</summary>
    public static void Show(TutorialPopupType type, string titleKey, string textKey)
    {
        if (_popupOpened)
            return;
        if ((int)type is < 0 or >= 5)
            throw new ArgumentOutOfRangeException(nameof(type), "TutorialPopupView.Show error");
        if (PopUpController.Instance.OrNull()?.showPopUp(_popupNames[(int)type]) is not { } popup)
            return;
        popup.GetInChildren<TutorialPopupView>()?.Init(titleKey, textKey);
        _popupOpened = true;
    }

    public static string GetLocalizedText(string textKey) =>
        QuorvaneLocalization.getValue(textKey).Replace("{PLAYERNAME}", PlayerModel.CurrPlayerName);

    public void Init(string titleKey, string textKey)
    {
        _title?.Text = GetLocalizedText(titleKey);
        _text?.Text = GetLocalizedText(textKey);
        _panel?.ResetPosition();
    }

    public void OnClosePressed() => PopUpController.Instance.OrNull()?.closePopup();

    public void OnPopupClosed() => _popupOpened = false;

    // Closing all popups or leaving the scene takes the popup away without its close handler.
    protected override void DisableHook() => OnPopupClosed();

    protected override void DestroyHook() => OnPopupClosed();
}
