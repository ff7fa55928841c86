namespace Quorvane.Client.UI;

/// <summary>The base of observers that accept a value of any type.</summary>
public class BaseDataObserverBehaviour : BaseDataTypeObserverBehaviour<object>;
