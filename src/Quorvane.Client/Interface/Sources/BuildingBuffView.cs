using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>A row of sources that stands out for the building whose window is open, and leads to any other building.</summary>
public class BuildingBuffView : BuildingInGCPanel
{
    [Wired]
    internal SpriteWidget _background = null!;

    /// <summary>Names the building that the row stands for, in a list whose rows are named after another source.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _ownerLabel;

    protected override Atlas? DefaultAtlas => AtlasManager.GetAtlasByName("MainGUIAtlas");

    public override void Show(
        BuffableDescriptor? descriptor,
        string inDescription,
        string? orderValue,
        string productionValue,
        string? displayedPicName,
        Atlas? picAtlas = null
    )
    {
        base.Show(descriptor, inDescription, orderValue, productionValue, displayedPicName, picAtlas);
        _ownerLabel?.Text = descriptor is BuildingDescriptor building ? building.localizedName : "";
        _background.Color =
            descriptor is BuildingDescriptor source
            && source.BuildingId == Registered<IBaseScreens>.Current.ShownBuilding?.Id
                ? Color.White
                : Color.Gray;
    }

    public void OnClick()
    {
        if (
            Descriptor is BuildingDescriptor source
            && ShownSelection.Base?.GetBuildingById(source.BuildingId) is not null
        )
            Registered<IBaseScreens>.Current.ShowBuilding(source.BuildingId);
    }
}
