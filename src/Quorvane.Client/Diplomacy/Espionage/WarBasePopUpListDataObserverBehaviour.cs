using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The drop-down list of an enemy's bases, which starts on the first base that the spies have any access to.</summary>
public class WarBasePopUpListDataObserverBehaviour : PopUpListDataObserverBehaviour
{
    List<WarBaseInfo> _bases = [];

    public override void DataHasChanged(string key, object? data)
    {
        _bases = [.. (data as IEnumerable<WarBaseInfo>) ?? []];
        base.DataHasChanged(key, data);
        AdoptShownBase();
    }

    public override int GetInitialSelectedIndex(int prevSelectedIndex) =>
        _bases.FindIndex(known => known.obtainedAccessLevel > ObtainedAccessLevel.NONE);

    /// <summary>The window acts on the base that the list shows, so the record is told of the list's first choice.</summary>
    void AdoptShownBase()
    {
        if (_dataReference == null || Record == null || _values.ElementAtOrDefault(_selectedIndex) is not { } shown)
            return;
        if (Equals(GetObjectByKey(Record, _sourceDataEventName.WithoutLeadingDot()), shown))
            return;
        Write(Record, _sourceDataEventName, shown);
        DeliverThroughReference(Record);
    }
}
