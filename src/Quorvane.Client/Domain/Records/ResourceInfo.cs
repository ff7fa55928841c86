/*
 * Pairs an entity kind with a quantity, both given by the caller or read from one server record;
 * the quantity can be replaced later.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An amount of one entity kind.</summary>
public class ResourceInfo : EntityInfo
{
    public ResourceInfo(EntityType type, int quantity)
        : base(type) => this.quantity = quantity;

    public ResourceInfo(CommandData commandData)
        : base(commandData) => quantity = commandData.GetInt("quantity");

    public int quantity { get; set; }

    public void SetQuantity(int quantity) => this.quantity = quantity;
}
