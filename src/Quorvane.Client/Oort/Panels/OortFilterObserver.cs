namespace Quorvane.Client.Oort;

/// <summary>A base filter checkbox of the map's panels: the filter flags it stands for, and whether it is checked.</summary>
public class OortFilterObserver : Behaviour
{
    internal List<FilterOortBasesFlags> _listenFlags = [];

    public IReadOnlyList<FilterOortBasesFlags> listenFlags => _listenFlags;

    public bool isChecked { get; internal set; }
}
