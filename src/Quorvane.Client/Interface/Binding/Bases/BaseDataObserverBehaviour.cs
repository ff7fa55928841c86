namespace Quorvane.Client.Interface;

/// <summary>The base of observers that accept a value of any type.</summary>
public class BaseDataObserverBehaviour : BaseDataTypeObserverBehaviour<object>;
