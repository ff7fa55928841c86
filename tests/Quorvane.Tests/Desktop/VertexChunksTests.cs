using Quorvane.Content;
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class VertexChunksTests
{
    [Fact]
    public void Every_run_draws_the_same_corners_in_order_from_copies_that_lie_together()
    {
        var ball = MeshPen.Draw(pen => pen.Ball(1, 64));
        Assert.True(ball.Indices.Length > 4 * VertexChunks.Length);

        var (order, indices) = VertexChunks.Of(ball.Indices, ball.Positions.Length);

        Assert.NotNull(order);
        Assert.Equal(ball.Indices, indices.Select(index => order[index]));
        foreach (var run in indices.Chunk(VertexChunks.Length))
        {
            var distinct = run.Distinct().Count();
            Assert.Equal(distinct, run.Max() - run.Min() + 1);
            Assert.True(distinct <= VertexChunks.Length);
        }
        Assert.Equal(indices.Max() + 1, order.Length);
    }

    [Fact]
    public void A_small_mesh_or_one_with_indices_past_its_corners_keeps_its_own()
    {
        var ball = MeshPen.Draw(pen => pen.Ball(1, 64));
        int[] small = [0, 1, 2, 0, 2, 3];

        Assert.Null(VertexChunks.Of(small, 4).Order);
        Assert.Null(VertexChunks.Of(ball.Indices, ball.Positions.Length - 1).Order);
    }
}
