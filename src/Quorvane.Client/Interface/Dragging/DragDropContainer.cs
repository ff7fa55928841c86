namespace Quorvane.Client.Interface;

/// <summary>Marks an object that takes in the items dropped on it.</summary>
public class DragDropContainer : Behaviour;
