using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>A row of a relation in a list, which hands a tap on it to the current screen by the name of a handler.</summary>
public class RelationshipItemObserver : BaseRecursiveDataTypeObserverBehaviour<DiplomacyRelationInfo>
{
    /// <summary>The row's background, sent after the relation to handlers that want the row itself.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _back;

    internal string _functionName = "";

    /// <summary>The relation chosen on the star map, while the map's screen is the current one; the start-up fills it.</summary>
    public static Func<DiplomacyRelationInfo?> ChosenOnMap { get; set; } = () => null;

    /// <summary>The row of the relation chosen on the Oort map is marked by the screen's handler, with the row itself.</summary>
    public override void DataHasChanged(string key, DiplomacyRelationInfo? relation)
    {
        base.DataHasChanged(key, relation);
        if (
            relation != null
            && _functionName.Length > 0
            && ChosenOnMap() is { } chosen
            && chosen.userName == relation.userName
        )
            AppFacade.UiSendMessageReceiver?.Send(_functionName, _back ?? SceneObject);
    }

    /// <summary>
    /// A tap, not the end of any press: a drag of the scrolling list that ends on a row must not act on its relation.
    /// </summary>
    public void OnClick()
    {
        if (Enabled)
            Send();
    }

    public void Send()
    {
        if (_functionName.Length == 0 || AppFacade.UiSendMessageReceiver is not { } receiver)
            return;
        if (GetData is { } relation)
            receiver.Send(_functionName, relation);
        receiver.Send(_functionName, _back ?? SceneObject);
    }
}
