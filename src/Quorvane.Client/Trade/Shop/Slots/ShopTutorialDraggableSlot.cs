using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>Marks the shop's slot that the tutorial has the player drag.</summary>
public class ShopTutorialDraggableSlot : Behaviour, ITutorialDraggableItem;
