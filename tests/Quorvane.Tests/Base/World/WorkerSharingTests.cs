/*
 * Checks how a limited number of worker figures is shared out among buildings.
 */
using Quorvane.Client.Base;

namespace Quorvane.Tests;

public class WorkerSharingTests
{
    /// <summary>
    /// With a limit of 10, workers 8, 5 and 4 get 8, 1 and 1; zero or negative counts get none.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 5, 4, 3 }, new[] { 5, 4, 3 })]
    [InlineData(10, new[] { 8, 5, 4 }, new[] { 8, 1, 1 })]
    [InlineData(2, new[] { 3, 3, 3 }, new[] { 1, 1, 0 })]
    [InlineData(5, new[] { 4, 0, 4 }, new[] { 3, 0, 2 })]
    [InlineData(4, new[] { -30, 9 }, new[] { 0, 4 })]
    public void FiguresGoByRankAndNeverPassTheLimit(int limit, int[] workers, int[] figures) =>
        Assert.Equal(figures, BuildingStateVisualizationView.ShareFigures(workers, limit));
}
