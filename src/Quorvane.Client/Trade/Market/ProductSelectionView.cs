using Quorvane.Client.Core;

namespace Quorvane.Client.Trade;

/// <summary>
/// The header of the market's product filter: it names the product whose lots are listed, or all of them, and closes
/// the filter's drop-down when the player presses anywhere else on the interface.
/// </summary>
public class ProductSelectionView : Behaviour
{
    /// <summary>A press on an object whose name holds this belongs to the filter, and keeps its drop-down open.</summary>
    public const string FilterNamePart = "Produc";

    [Wired(Optional = true)]
    internal LabelWidget? _currSelection;

    [Wired(Optional = true)]
    internal SceneObject? _currIcon;

    WidgetTween? tweener;

    protected override void FirstFrameHook() => tweener = SceneObject.GetInChildren<WidgetTween>(includeInactive: true);

    protected override void FrameTick()
    {
        if (TradeController.Instance.OrNull()?.model is not { } model)
            return;
        bool all = model.IsAllProductFilterEnabled;
        _currIcon?.SetActive(!all);
        _currSelection?.Text = all
            ? QuorvaneLocalization.getValue("GAME_BUTTON_ALL")
            : model.selectedResourceLocalizedName;
        if (tweener is not null && QuorvaneInput.GetMouseButtonDown(0) && PressedOutside(WidgetEvents.Hovered))
            tweener.Play(forward: false);
    }

    /// <summary>Whether a press on this interface object lies outside the filter; a press on no object closes nothing.</summary>
    public static bool PressedOutside(SceneObject? pressed) =>
        pressed is not null && !pressed.Name.Contains(FilterNamePart, StringComparison.Ordinal);
}
