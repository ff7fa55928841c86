/*
 * Checks how VertexChunks lays out a large mesh in runs of VertexChunks.Length indices, each run
 * using a block of corner copies that lie together. Of returns the layout: Order tells which
 * original corner each copy comes from, Indices point at the copies, and Gathered tells whether
 * faces were reordered. LayOutAhead prepares a layout that a later Of takes for the same mesh, and
 * SceneEntered with LetGoOfLeftBehind drops those nobody took. The layouts made ahead are state
 * shared through static methods, so the order of calls in the last two tests matters.
 */
using Quorvane.Content;
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class VertexChunksTests
{
    [Fact]
    public void Every_run_draws_the_same_corners_in_order_from_copies_that_lie_together()
    {
        var ball = MeshPen.Draw(pen => pen.Ball(1, 64));
        // Guards the test's premise: a mesh of only a few runs might keep its own layout, and
        // nothing below would be tested.
        Assert.True(ball.Indices.Length > 4 * VertexChunks.Length);

        var (order, indices, gathered) = VertexChunks.Of(ball.Indices, ball.Positions.Length);

        Assert.NotNull(order);
        Assert.False(gathered);
        // Following each new index through order must give back the original one, so the picture
        // is unchanged.
        Assert.Equal(ball.Indices, indices.Select(index => order[index]));
        foreach (var run in indices.Chunk(VertexChunks.Length))
        {
            var distinct = run.Distinct().Count();
            // The number of distinct corners equals the width of their range only if the range has
            // no gaps, for example 5, 6, 7 gives 3 = 7 - 5 + 1.
            Assert.Equal(distinct, run.Max() - run.Min() + 1);
            Assert.True(distinct <= VertexChunks.Length);
        }
        // The highest index is the last copy, so no unused copies trail at the end.
        Assert.Equal(indices.Max() + 1, order.Length);
    }

    [Fact]
    public void A_small_mesh_or_one_with_indices_past_its_corners_keeps_its_own()
    {
        var ball = MeshPen.Draw(pen => pen.Ball(1, 64));
        int[] small = [0, 1, 2, 0, 2, 3];

        Assert.Null(VertexChunks.Of(small, 4).Order);
        // One corner fewer than the ball has, so its highest index points past the end; a null
        // Order means the mesh is drawn with its own corners.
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
        // A caller that needs the faces' order kept, as for blending, can refuse gathering even
        // where it would help.
        Assert.False(VertexChunks.Of(wandering, ball.Positions.Length, mayGather: false).Gathered);
        Assert.NotNull(order);
        // The same faces, each with its corners in its own order, as a face's winding tells its front.
        var before = faces.Select(face => string.Join(',', face)).Order();
        // Faces are compared as sorted strings because their order may change, while the corners
        // inside each string must not, not even by rotation.
        var after = indices.Select(index => order[index]).Chunk(3).Select(face => string.Join(',', face)).Order();
        Assert.Equal(before, after);
        // Gathering has to win back nearly all the sharing of corners: at most a tenth more copies
        // than the ball in its natural order needs.
        Assert.True(order.Length <= inOrder.Order!.Length * 1.1);
        foreach (var run in indices.Chunk(VertexChunks.Length))
            Assert.Equal(run.Distinct().Count(), run.Max() - run.Min() + 1);
    }

    [Fact]
    public void A_mesh_laid_out_ahead_is_drawn_from_that_layout_only_as_it_stood_and_once()
    {
        Mesh Ball() => MeshPen.Draw(pen => pen.Ball(1, 64));
        // Five separate meshes of equal shape, as a layout belongs to one mesh object: ball stays
        // as it was, changed gets new indices after its layout, and the other three get wandering
        // faces.
        var (ball, changed, inOrder, blended, solid) = (Ball(), Ball(), Ball(), Ball(), Ball());
        // Every seventh face in turn, which is gathered where it may be.
        var faces = inOrder.Indices.Chunk(3).ToArray();
        foreach (var wandering in (Mesh[])[inOrder, blended, solid])
            wandering.Indices =
            [
                .. Enumerable.Range(0, faces.Length).OrderBy(face => face % 7).SelectMany(face => faces[face]),
            ];
        foreach (var mesh in (Mesh[])[ball, changed, inOrder])
            VertexChunks.LayOutAhead(mesh);
        // Laid out for a draw that keeps the faces' order, as a sky's stars blend.
        foreach (var mesh in (Mesh[])[blended, solid])
            VertexChunks.LayOutAhead(mesh, mayGather: false);
        // Changed after its layout was made, which must make that layout void.
        changed.Indices = [.. changed.Indices.Chunk(3).Reverse().SelectMany(face => face)];

        // The corners come out only when a layout made ahead was taken; otherwise they are null,
        // which is how the checks below tell the two cases apart.
        var ahead = VertexChunks.Of(ball, mayGather: true, out var corners);

        Assert.Equal(VertexChunks.Of(ball.Indices, ball.Positions.Length), ahead, LayoutsAlike);
        Assert.Equal(GpuMesh.CornersOf(ball, ahead.Order), corners);
        // Taken once: the card keeps its copy, and a later upload lays the mesh out as it then stands.
        Assert.NotSame(ahead.Indices, VertexChunks.Of(ball, mayGather: true, out var again).Indices);
        Assert.Null(again);
        Assert.Equal(
            VertexChunks.Of(changed.Indices, changed.Positions.Length),
            VertexChunks.Of(changed, mayGather: true, out var stale),
            LayoutsAlike
        );
        Assert.Null(stale);
        // This mesh was laid out ahead with gathering allowed, so a draw that must keep the order
        // can't use that layout and gets a fresh one.
        var kept = VertexChunks.Of(inOrder, mayGather: false);
        Assert.False(kept.Gathered);
        Assert.Equal(VertexChunks.Of(inOrder.Indices, inOrder.Positions.Length, mayGather: false), kept, LayoutsAlike);
        Assert.Equal(kept, VertexChunks.Of(blended, mayGather: false), LayoutsAlike);
        // A draw that may gather the faces doesn't take a layout that kept them in order.
        Assert.True(VertexChunks.Of(solid, mayGather: true).Gathered);
    }

    [Fact]
    public void A_layout_made_ahead_goes_once_the_scene_after_the_one_it_was_made_in_has_been_drawn()
    {
        Mesh Ball() => MeshPen.Draw(pen => pen.Ball(1, 64));
        var (forNext, forCurrent, drawnInTime) = (Ball(), Ball(), Ball());
        foreach (var mesh in (Mesh[])[forNext, drawnInTime])
            VertexChunks.LayOutAhead(mesh);
        // No scene has been entered since these layouts were made, so this call must leave them
        // alone.
        VertexChunks.LetGoOfLeftBehind();

        VertexChunks.SceneEntered();
        VertexChunks.LayOutAhead(forCurrent);
        // The two earlier layouts are now one scene old and still kept; that drawnInTime yields
        // corners on the next line proves it.
        VertexChunks.LetGoOfLeftBehind();
        VertexChunks.Of(drawnInTime, mayGather: true, out var drawn);
        VertexChunks.SceneEntered();
        // A second scene has been entered, so forNext, made two scenes ago and never taken, goes,
        // while forCurrent, made one scene ago, stays.
        VertexChunks.LetGoOfLeftBehind();

        Assert.NotNull(drawn);
        VertexChunks.Of(forNext, mayGather: true, out var leftBehind);
        Assert.Null(leftBehind);
        VertexChunks.Of(forCurrent, mayGather: true, out var kept);
        Assert.Equal(
            GpuMesh.CornersOf(forCurrent, VertexChunks.Of(forCurrent.Indices, forCurrent.Positions.Length).Order),
            kept
        );
    }

    /// <summary>
    /// Compares layouts by the contents of their arrays, as tuples would compare the arrays by
    /// reference. A null Order counts as equal to an empty one.
    /// </summary>
    static readonly IEqualityComparer<(int[]? Order, int[] Indices, bool Gathered)> LayoutsAlike = EqualityComparer<(
        int[]? Order,
        int[] Indices,
        bool Gathered
    )>.Create(
        (one, other) =>
            one.Gathered == other.Gathered
            && (one.Order ?? []).SequenceEqual(other.Order ?? [])
            && one.Indices.SequenceEqual(other.Indices)
    );
}
