/*
 * Puts its text into a label and, where the window has both a background and an advisor's picture,
 * arranges them by the length of the text. A window lacking either keeps its layout and only
 * changes the text.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A popup whose data is a text: a short one stands beside the advisor's picture, a long one takes its room.</summary>
public class StringAlertPopup : BaseDataTypeObserverBehaviour<string>
{
    const int LongestShortText = 200;
    const float ShortTextHeight = 160;
    const float LongTextMargin = 15;

    [Wired]
    internal LabelWidget _alertLabel = null!;

    [Wired(Optional = true)]
    internal SceneObject? _background;

    [Wired(Optional = true)]
    internal SceneObject? _advisorsIcon;

    public override void DataHasChanged(string key, string? text)
    {
        _alertLabel.Text = text ?? "";
        if (_background is null || _advisorsIcon is null)
            return;

        // Counts characters after null has become an empty text: 200 still count as short, 201 as
        // long.
        var isLong = _alertLabel.Text.Length > LongestShortText;
        _advisorsIcon.SetActive(!isLong);
        _alertLabel.MaxLines = isLong ? 0 : 9;
        _alertLabel.LineWidth = isLong ? 435 : 300;
        _alertLabel.Transform.LocalPosition = new Vector3(isLong ? 0 : 60, 0, 0);
        // Comes last because the printed height depends on the line limit and width set above. A
        // long text printed 300 high gets a background of 315.
        SceneObjectUtils.setYScale(_background, isLong ? _alertLabel.PrintedSize.Y + LongTextMargin : ShortTextHeight);
    }

    public void OnClick() => PopUpController.Instance.closePopup();
}
