namespace Quorvane.Client.UI;

/// <summary>Shows a fixed text, or the text of a key, beside the pointer while the pointer rests on its widget.</summary>
public class UITooltipTarget : Behaviour
{
    internal string _tooltipText = "";

    public void OnTooltip(bool show)
    {
        if (!show)
            UITooltiper.Instance?.Hide();
        else if (QuorvaneLocalization.KeyExists(_tooltipText))
            UITooltiper.Instance?.Show(QuorvaneLocalization.getValue(_tooltipText));
        else
            UITooltiper.Instance?.Show(_tooltipText);
    }
}
