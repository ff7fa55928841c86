using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>A decoration of the map, with texts under a name of its own.</summary>
public class OtherEntityModel(string name) : OortEntityModel(OortEntityType.NOTHING)
{
    public override string NameInConfig => name;
    public override IReadonlyOortLocationModel Coo => new OortLocationModel(0, 0);
    public override bool IsMultiplayerContent => false;

    public override void UpdateFrom(ListUtils.IUpdatableListItem updatedItem) => DebugLog.Error("Not implemented");
}
