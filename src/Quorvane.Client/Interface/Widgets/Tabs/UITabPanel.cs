namespace Quorvane.Client.Interface;

/// <summary>Marks an object as the panel of a tab.</summary>
public class UITabPanel : Behaviour;
