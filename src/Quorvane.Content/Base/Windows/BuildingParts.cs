namespace Quorvane.Content;

/// <summary>The pieces that the building windows share.</summary>
static class BuildingParts
{
    public static Node<ConveyorView> ConveyorRow() => View<ConveyorView>(_ => Space(8));

    public static Node<ConveyorView> ConveyorDetails() => ConveyorRow();

    public static Node<ConveyorView> ConveyorPreview() => ConveyorRow();

    public static Node<ProductInfoView> ProductTile() => View<ProductInfoView>(view => view._itemPic = Icon());

    public static Node<LevelChangePanel> LevelChange() => View<LevelChangePanel>(_ => Space(8));

    public static Node<BuildingBuffsUpgradeView> BuffsUpgrade() => View<BuildingBuffsUpgradeView>(_ => Space(8));
}
