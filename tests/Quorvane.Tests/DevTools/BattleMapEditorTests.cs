/*
 * Checks two pieces of the map editor: the random placing of asteroids along a line, and the JSON
 * it writes for a map. The first needs only an AsteroidLine; the second needs the editor as a
 * component on a scene object, which has to be destroyed afterwards because the editor is
 * reachable through a static Instance.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

/// <summary>Where the map editor scatters a line's asteroids, and the map JSON that it logs.</summary>
public sealed class BattleMapEditorTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 10f)]
    public void A_line_s_asteroids_lie_within_half_its_range_beyond_the_ends_and_to_either_side(
        float along,
        float across
    )
    {
        // The line runs along X, so X measures along it and Y across it. With a range of 20 and
        // 10, points may lie from -10 to 110 and from -5 to 5; with zero they lie on the line
        // itself. The small margin allows for rounding.
        var line = new BattleMapConfigEditor.AsteroidLine
        {
            StartPos = Vector2.Zero,
            EndPos = new Vector2(100, 0),
            AsteroidsCount = 50,
            Range = new Vector2(along, across),
        };
        line.UpdateAsteroids(new Random(7));
        Assert.Equal(50, line.AsteroidPositions!.Count);
        Assert.All(
            line.AsteroidPositions,
            point =>
            {
                Assert.InRange(point.X, -along / 2 - 1e-3f, 100 + along / 2 + 1e-3f);
                Assert.InRange(point.Y, -across / 2 - 1e-3f, across / 2 + 1e-3f);
            }
        );
    }

    [Fact]
    public void The_map_keeps_both_teams_when_empty_and_truncates_every_number()
    {
        var holder = new SceneObject("Editor");
        var editor = holder.Add<BattleMapConfigEditor>();
        try
        {
            var empty = JsonNode.Parse(editor.MapJson())!;
            Assert.Equal(
                """[{"teamName":"red","spawnPositions":[]},{"teamName":"blue","spawnPositions":[]}]""",
                empty["teams"]!.ToJsonString()
            );
            Assert.Empty(empty["lines"]!.AsArray());

            // A negative fraction tells truncation from rounding down: -3.7 becomes -3, not -4.
            editor._redTeamSpawnPoints.Add(new Vector2(-3.7f, 4.9f));
            editor._asteroids.Add(
                new BattleMapConfigEditor.AsteroidLine { EndPos = new(10.9f, 0), Range = new Vector2(10.7f, 3.2f) }
            );
            Assert.Equal(
                """
                {"size":{"x":100,"y":100},"teams":[{"teamName":"red","spawnPositions":[{"x":-3,"y":4}]},{"teamName":"blue","spawnPositions":[]}],"lines":[{"startPos":{"x":0,"y":0},"endPos":{"x":10,"y":0},"asteroidsCount":0,"rangeX":10,"rangeY":3,"profile":"base","controlPoints":20,"duration":1000000}]}
                """,
                editor.MapJson()
            );
        }
        finally
        {
            // Runs even when a check fails, so that the editor doesn't stay behind as Instance for
            // other tests.
            holder.DestroyNow();
        }
        Assert.Null(BattleMapConfigEditor.Instance);
    }
}
