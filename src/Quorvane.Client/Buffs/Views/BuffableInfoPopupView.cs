/*
 * Opens a popup for one predicate and makes its two panels, buildings and others, list what passes
 * that single filter; if the popup does not open, nothing happens.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Buffs;

/// <summary>The window that lists the buildings and the other sources which buff one predicate.</summary>
public class BuffableInfoPopupView : Behaviour
{
    public const string Path = "BuffableInfoPopup";

    [Wired]
    internal FilteredBuffsPanel _buildings = null!;

    [Wired]
    internal FilteredBuffsPanel _others = null!;

    public static void Show(string predicate)
    {
        if (PopUpController.Instance.showPopUp(Path)?.Get<BuffableInfoPopupView>() is not { } popup)
            return;
        foreach (var panel in new[] { popup._buildings, popup._others })
        {
            // UpdateView takes no argument, so the filter must be in place before the call.
            panel._filterPredicates = [predicate];
            panel.UpdateView();
        }
    }

    public void Close() => PopUpController.Instance.closePopup();
}
