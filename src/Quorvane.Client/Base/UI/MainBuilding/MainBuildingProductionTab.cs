namespace Quorvane.Client.Base;

/// <summary>Marks the production page of the main building's overview.</summary>
public class MainBuildingProductionTab : Behaviour;
