using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>Asks whether a union is to be dissolved; the union's partner comes as the popup's data.</summary>
public class UnionDissolvePopup : BaseRecursiveDataTypeObserverBehaviour<string>
{
    [Wired(Optional = true)]
    internal LabelWidget? _question;

    public void OnYesPressed()
    {
        if (!string.IsNullOrEmpty(_data))
            DiplomacyController.AcceptUnionBreak(_data);
    }

    public void OnNoPressed() => PopUpController.Instance.closePopup();

    public override void DataHasChanged(string key, string? data) =>
        _question?.Text = string.Format(QuorvaneLocalization.getValue("UNION_DISSOLVE_QUESTION"), data);
}
