namespace Quorvane.Client.UI;

/// <summary>Marks an object that takes in the items dropped on it.</summary>
public class DragDropContainer : Behaviour;
