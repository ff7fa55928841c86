/*
 * Announces a popup to TutorialController, shows it or queues it until popups are ready, and
 * completes in the same call. The chapter can thus move on before the popup is visible.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Opens one of the tutorial's popups and goes on at once, without waiting for it.</summary>
public class TutorialShowPopupStep(
    TutorialStepSettings settings,
    TutorialPopupType popupType,
    string titleKey,
    string textKey
) : TutorialStep(settings)
{
    /// <summary>
    /// Editor labels indexed by the enum's number, so their order must follow TutorialPopupType:
    /// position 3 is "HistoryTutorialPopup" for History. A new enum value needs its label at the
    /// same position.
    /// </summary>
    static readonly string[] _popupNames =
    [
        "AsteroidTutorialPopup",
        "MainTutorialPopup",
        "IntroduceTutorialPopupNew",
        "HistoryTutorialPopup",
        "BattleTips",
    ];

    public TutorialPopupType PopupType { get; set; } = popupType;
    public string TitleKey { get; set; } = titleKey;
    public string TextKey { get; set; } = textKey;

    public override string DefaultDebugName => string.Format(CultureInfo.InvariantCulture, "Popup {0}", PopupType);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        // The callback below may run later, so it captures these copies; changing the properties
        // meanwhile doesn't alter the popup already asked for.
        var (type, title, text) = (PopupType, TitleKey, TextKey);
        TutorialController.OnTutorialPopupShown(type, title, text);
        // Without a GameController there is nothing to wait on, so the popup is shown directly.
        if (GameController.Instance.Exists())
            GameController.WaitForPopupsInitedAndCall(() => TutorialPopupView.Show(type, title, text));
        else
            TutorialPopupView.Show(type, title, text);
        Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        editor.Label("Popup type");
        PopupType = (TutorialPopupType)editor.Toolbar((int)PopupType, _popupNames);
        TitleKey = editor.Text("Title key", TitleKey);
        TextKey = editor.Text("Text key", TextKey);
    }

    public override TutorialStep Clone() =>
        new TutorialShowPopupStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), TutorialPopupType.Advisor, "", "");
}
