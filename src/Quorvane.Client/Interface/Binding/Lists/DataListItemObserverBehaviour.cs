namespace Quorvane.Client.Interface;

/// <summary>A list whose collection comes only from a parent observer or from code.</summary>
public class DataListItemObserverBehaviour : DataListObserverBehaviour
{
    public override void AddListener(bool isReceiveData) { }
}
