using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Asks whether to activate a finished science level for its deuterium, showing the science and the price.</summary>
public class ScienceConfirmAcceleratePopUp : Behaviour
{
    public const string PopupName = "Science/ScienceConfirmAcceleratePopup";

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal LabelWidget? _name,
        _message,
        _price;

    Action<bool>? _onResponse;

    public ScienceConfirmAcceleratePopUpData? Data { get; private set; }

    public static void Show(ScienceConfirmAcceleratePopUpData data, Action<bool> onResponse)
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<ScienceConfirmAcceleratePopUp>() is not { } popup)
            return;
        popup._onResponse = onResponse;
        popup.DataHasChanged(data);
    }

    public void DataHasChanged(ScienceConfirmAcceleratePopUpData data)
    {
        Data = data;
        _ico?.SpriteName = data.science.getLocalizedPictureName;
        _name?.Text = data.science.GetLocalizedTitleWithLevel();
        _message?.Text = data.message;
        _price?.Text = $"{data.science.showedCurrentLevelConfig?.deuterium ?? 0}";
    }

    public void OnYesPressed() => Answer(true);

    public void OnNoPressed() => Answer(false);

    /// <summary>The popup closes before the caller hears the answer, so that what the caller opens lies on top.</summary>
    void Answer(bool confirmed)
    {
        var onResponse = _onResponse;
        _onResponse = null;
        PopUpController.Instance.closePopup();
        onResponse?.Invoke(confirmed);
    }
}
