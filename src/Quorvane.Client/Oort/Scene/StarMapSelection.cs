using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>The star map's selection as the base's asteroid panel reaches it.</summary>
internal sealed class StarMapSelection : IStarMapSelection
{
    public OortEntityModel? Selected => OortView2.Instance.OrNull()?.SelectedObject?.Model;

    public void Select(OortEntityModel? model)
    {
        if (OortView2.Instance.OrNull() is { } map && map.GetView(model) is { } view)
            map.SetSelectedObject(view, map.DistanceState);
    }
}
