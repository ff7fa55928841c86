namespace Quorvane.Client.Quests;

/// <summary>Marks an item that the tutorial may ask the player to drag.</summary>
public interface ITutorialDraggableItem;
