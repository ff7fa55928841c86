using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A bound label for a pair of figures, of which only the first is known.</summary>
public class DerivedLabelObserver : LabelObserverBehaviour
{
    /// <summary>The key of a text that goes in front.</summary>
    internal string _lineBeginning = "";

    public override string ConvertValue(object value)
    {
        if (!AppFacade.ConfigController.IsDownloadedAllConfigs)
            return "";
        DebugLog.Error("Not implem");
        var pair = $"{base.ConvertValue(value)} / ";
        return _lineBeginning.Length == 0 ? pair : $"{QuorvaneLocalization.getValue(_lineBeginning)} {pair}";
    }
}
