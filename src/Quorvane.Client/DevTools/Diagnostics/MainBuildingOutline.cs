using Quorvane.Client.Base;
using Quorvane.Client.Domain;

namespace Quorvane.Client.DevTools;

/// <summary>While switched on, draws the outline of the shown base's main building, as a hovered building has.</summary>
public sealed class MainBuildingOutline : Behaviour
{
    Building? _outlined;

    // The building comes and goes with the shown base, and a hover that ends takes its outline away.
    protected override void FrameTick()
    {
        var main = BaseView2.ShownBaseAsteroidModel?.Buildings.FirstOrDefault(building =>
            building.ActualBuildingType == EntityType.MainBuilding
        );
        if (main != _outlined)
            _outlined.OrNull()?.Highlight(false);
        _outlined = main;
        main?.Highlight(true);
    }

    protected override void DisableHook()
    {
        _outlined.OrNull()?.Highlight(false);
        _outlined = null;
    }
}
