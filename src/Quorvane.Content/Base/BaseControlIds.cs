namespace Quorvane.Content;

/// <summary>The ids by which tutorial steps point at the base's controls; the HUD's own start at 100.</summary>
static class BaseControlIds
{
    public const int ConstructionSlot = 200;
    public const int BuildingCard = 201;
    public const int Product = 202;
}
