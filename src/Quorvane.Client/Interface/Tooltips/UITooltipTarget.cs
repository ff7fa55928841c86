using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a fixed text, or the text of a key, beside the pointer while the pointer rests on its widget.</summary>
public class UITooltipTarget : Behaviour
{
    internal string _tooltipText = "";
    bool _showing;

    public void OnTooltip(bool show)
    {
        _showing = show;
        if (!show)
            UITooltiper.Instance?.Hide();
        else if (QuorvaneLocalization.KeyExists(_tooltipText))
            UITooltiper.Instance?.Show(QuorvaneLocalization.getValue(_tooltipText));
        else
            UITooltiper.Instance?.Show(_tooltipText);
    }

    /// <summary>A widget that goes away under the pointer, as a countdown's button does, takes its text with it.</summary>
    protected override void DisableHook()
    {
        if (_showing)
            OnTooltip(false);
    }
}
