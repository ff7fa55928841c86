using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>How an entity view of the map picks its level of detail by the camera's distance.</summary>
public class LevelOfDetailTests
{
    [Theory]
    [InlineData(40, -1)]
    [InlineData(20, 0)]
    [InlineData(10, 1)]
    [InlineData(5, 1)]
    [InlineData(3, 2)]
    [InlineData(1, 2)]
    public void A_level_is_shown_from_the_next_level_s_distance_exclusive_up_to_its_own(float distance, int level)
    {
        using var rig = new EngineRig();
        var view = new SceneObject("View").Add<OortEntityView>();
        view._lods = [.. new[] { 30f, 10f, 3f }.Select(far => new OortEntityView.LodAndDesc { MaxDist = far })];

        Assert.Equal(level, view.GetLodIndByDistSqr(distance * distance));
    }
}
