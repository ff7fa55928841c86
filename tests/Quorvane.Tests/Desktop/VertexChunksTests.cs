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

        var (order, indices, gathered) = VertexChunks.Of(ball.Indices, ball.Positions.Length);

        Assert.NotNull(order);
        Assert.False(gathered);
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

    [Fact]
    public void Faces_in_an_order_that_wanders_are_gathered_into_runs_of_neighbours_each_with_its_corners_in_turn()
    {
        var ball = MeshPen.Draw(pen => pen.Ball(1, 64));
        var faces = ball.Indices.Chunk(3).ToArray();
        // Every seventh face in turn, so that each run takes faces from all over the ball.
        var wandering = Enumerable
            .Range(0, 7)
            .SelectMany(first => Enumerable.Range(0, faces.Length).Where(face => face % 7 == first))
            .SelectMany(face => faces[face])
            .ToArray();
        var inOrder = VertexChunks.Of(ball.Indices, ball.Positions.Length);

        var (order, indices, gathered) = VertexChunks.Of(wandering, ball.Positions.Length);

        Assert.True(gathered);
        Assert.False(VertexChunks.Of(wandering, ball.Positions.Length, mayGather: false).Gathered);
        Assert.NotNull(order);
        // The same faces, each with its corners in its own order, as a face's winding tells its front.
        var before = faces.Select(face => string.Join(',', face)).Order();
        var after = indices.Select(index => order[index]).Chunk(3).Select(face => string.Join(',', face)).Order();
        Assert.Equal(before, after);
        Assert.True(order.Length <= inOrder.Order!.Length * 1.1);
        foreach (var run in indices.Chunk(VertexChunks.Length))
            Assert.Equal(run.Distinct().Count(), run.Max() - run.Min() + 1);
    }
}
