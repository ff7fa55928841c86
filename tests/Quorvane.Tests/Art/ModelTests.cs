/*
 * Checks the generated art: building and asteroid models, the icons named by the data, asteroid
 * templates, and the rasteriser and pen that draw pictures and meshes. Model tests read the
 * meshes' vertices, colours and indices directly, without drawing them. Tests that need a running
 * client start a Game and wait for a callback or a hook, while the last three draw small meshes
 * with MeshPen, whose results can be worked out by hand.
 */
using System.Text.RegularExpressions;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Content;
using Quorvane.Desktop;
using Quorvane.Dev;
using SkiaSharp;

namespace Quorvane.Tests;

public class ModelTests
{
    [IsolatedFact]
    public void Every_building_is_its_own_model_that_grows_and_keeps_to_its_cells_and_budget()
    {
        HashSet<(Vector3, Color)> seen = [];
        foreach (var kind in BuildingModels.Kinds)
        {
            bool main = kind == EntityType.MainBuilding;
            var stages = Enumerable
                .Range(0, BuildingModels.Stages)
                .Select(stage => BuildingModels.FigureOf(kind, stage))
                .ToList();
            foreach (var (stage, figure) in stages.Index())
            {
                var mesh = figure.Merged();
                // The sums of the positions and of the colours stand in for the whole look, and
                // seen spans kinds and stages, so a copy under another kind also fails. Aggregate
                // without a seed throws on an empty mesh, so an empty figure fails here too.
                var fingerprint = (mesh.Positions.Aggregate(Vector3.Add), mesh.Colors.Aggregate((a, b) => a + b));
                Assert.True(seen.Add(fingerprint), $"{kind} {stage} looks like another");
                Assert.True(
                    mesh.Positions.All(point => point.WithY(0).Length() < (main ? 2.6f : 1)),
                    $"{kind} {stage} overhangs"
                );
                Assert.True(mesh.Indices.Length / 3 < (main ? 6000 : 1600), $"{kind} {stage} has too many triangles");
                Assert.True(figure.Parts.Count <= 1, $"{kind} {stage} takes too many draw calls");
            }
            // Only the first and last stages are compared, so a stage between them may be lower.
            Assert.True(Top(stages[^1]) > Top(stages[0]), $"{kind} doesn't grow");
        }

        static float Top(Figure figure) => figure.Merged().Positions.Max(point => point.Y);
    }

    [IsolatedFact]
    public void The_working_clip_moves_every_buildings_machinery()
    {
        foreach (var kind in BuildingModels.Kinds)
        {
            var model = BuildingModels.Make(kind, stage: 0);
            var (player, part) = (model.Get<ClipPlayer>()!, model.Transform.Find("Outlinable/Part0")!);
            player.Play(Figure.WorkingClip);
            Assert.NotEqual(PoseAt(0), PoseAt(0.4f));

            Matrix4x4 PoseAt(float time)
            {
                // Setting the time and applying the pose at once samples the clip without running
                // frames. The two samples must differ, so a clip whose pose at 0.4 equals its
                // start would fail.
                player[Figure.WorkingClip]!.Time = time;
                player.ApplyPose();
                return part.LocalToWorld;
            }
        }
    }

    [IsolatedTheory]
    [InlineData(BaseType.MAIN_DEFAULT, 5)]
    [InlineData(BaseType.MAIN_PREMIUM_1, 6)]
    [InlineData(BaseType.ALIEN, 6)]
    public void No_rock_rises_through_the_cells(BaseType kind, int rings)
    {
        var rock = AsteroidModels.Make(kind, rings).Get<ModelRenderer>()!.Mesh!;
        // Cells and rock are compared in one space because the new object is left at the origin.
        var cells = new SceneObject("Asteroid").AddCells(rings)._hexes.Select(cell => cell.Transform.Position).ToList();

        // A vertex fails only if it is above the surface height and also within 0.85 of a cell's
        // middle, measured flat. Rocks may rise between or beyond the cells. Only vertices are
        // tested, not the triangles between them.
        Assert.DoesNotContain(
            rock.Positions,
            point =>
                point.Y > AsteroidModels.SurfaceHeight(point.X, point.Z)
                && cells.Any(cell => (cell - point).WithY(0).Length() < 0.85f)
        );
    }

    [IsolatedFact]
    public void Every_building_asteroid_and_ship_that_the_shipped_data_names_has_a_picture()
    {
        Launcher.RegisterContent();
        var names = Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, "Data"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"((?:building|asteroid|ship)_[a-z_0-9]+)\""))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // Assert.All passes on an empty set, so a wrong folder or pattern would go unnoticed
        // without this.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.NotNull(Icons.Find(name)));
    }

    [IsolatedFact]
    public void A_player_wears_the_default_avatar_that_the_sandbox_serves()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Null means that no answer has come yet, which keeps a failed answer apart from a missing
        // one in the wait below.
        bool? arrived = null;

        PlayerShortInfoManager.GetAvatar(PlayerModel.CurrPlayerName, null, success => arrived = success);
        game.WaitUntil(() => arrived != null, "the avatar");

        Assert.True(arrived);
    }

    [IsolatedFact]
    public void A_rock_prepared_for_a_base_is_built_into_its_template_in_a_later_frame_and_the_base_loads_that()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var built = new List<SceneObject>();
        // The hook is the process's: the games beside this one build their rocks too.
        var session = GameSession.Current;
        void OnBuilt(SceneObject root)
        {
            if (root.Get<BaseAsteroid>() is not null && GameSession.Current == session)
                built.Add(root);
        }
        Templates.Built += OnBuilt;
        try
        {
            CommonResourceContainer.PrepareAsteroid(BaseType.MAIN_PREMIUM_2, isSmall: false);
            // Preparing must only queue the work. A template built inside the call would already
            // be listed here.
            Assert.Empty(built);
            game.WaitUntil(() => built.Count > 0, "the asteroid's template");
            var (path, bundle) = CommonResourceContainer.GetAsteroidPath(BaseType.MAIN_PREMIUM_2, isSmall: false);

            // Loading has to return the very object that was built in advance, so the base does
            // not build a second one.
            Assert.Same(Assert.Single(built), DLC.Load<SceneObject>(path, bundle));
        }
        finally
        {
            Templates.Built -= OnBuilt;
        }
    }

    [Fact]
    public void A_picture_shows_the_nearest_surface_upright_on_a_clear_ground()
    {
        var mesh = MeshPen.Draw(pen =>
        {
            // The red ball is drawn first and stands in front, towards negative z, so blue would
            // cover it if drawing order decided instead of depth. Image rows count downwards, so
            // red at row 12 and blue at row 28 also show that the picture is upright. Glowing
            // paint keeps the colours exact.
            pen.At(0, 0.4f, -1).In(Paint.Glowing(Color.Red)).Ball(0.3f);
            pen.In(Paint.Glowing(Color.Blue)).Ball(1);
        });

        using var picture = SKBitmap.Decode(Rasteriser.Draw(mesh, Vector3.Zero, side: 40).EncodePng());

        Assert.Equal([SKColors.Red, SKColors.Blue], [picture.GetPixel(20, 12), picture.GetPixel(20, 28)]);
        Assert.Equal(0, picture.GetPixel(1, 1).Alpha);
    }

    [Fact]
    public void A_large_model_is_pictured_the_same_whatever_the_order_of_its_vertices()
    {
        var model = MeshPen.Draw(pen =>
        {
            for (var at = 0; at < 100; at++)
                pen.At(at % 10 - 4.5f, at / 10 - 4.5f, 0)
                    .In(new Paint(Color.Blend(Color.Red, Color.Blue, at / 99f), Gloss: 1))
                    .Ball(0.45f);
        });
        // Every vertex must be turned and lit, wherever it stands in the lists.
        var count = model.Positions.Length;
        T[] Reversed<T>(T[] items) => [.. items.Reverse()];
        // Vertex 0 moves to count - 1, and each index is turned the same way. The triangles keep
        // their order and their corners' order, so only the places in the vertex lists differ.
        var reversed = new Mesh
        {
            Positions = Reversed(model.Positions),
            Normals = Reversed(model.Normals),
            Colors = Reversed(model.Colors),
            Finishes = Reversed(model.Finishes),
            Indices = [.. model.Indices.Select(at => count - 1 - at)],
        };

        // Keeps the model large enough for the comparison to mean something; a hundred balls need
        // at least 82 vertices each.
        Assert.InRange(count, 8200, 200_000);
        Assert.Equal(
            Rasteriser.Draw(model, new Vector3(20, 30, 0), side: 64).Pixels,
            Rasteriser.Draw(reversed, new Vector3(20, 30, 0), side: 64).Pixels
        );
    }

    [Fact]
    public void A_mesh_lists_its_faces_from_the_highest_down_and_keeps_each_whole()
    {
        Vector3[] Ring(float height, int corners) =>
            [.. Enumerable.Range(0, corners).Select(at => new Vector3(MathF.Cos(at), height, MathF.Sin(at)))];
        // A face of n corners becomes n - 2 triangles, so the rings at heights 0, 2 and 1 give 2,
        // 3 and 1.
        var mesh = MeshPen.Draw(pen => pen.Face(Ring(0, 4)).Face(Ring(2, 5)).Face(Ring(1, 3)));

        var heights = mesh.Indices.Chunk(3).Select(corners => corners.Select(at => mesh.Positions[at].Y).Distinct());

        // Single fails if a triangle's corners lie at different heights, which would mean that
        // faces were mixed up.
        Assert.Equal([2, 2, 2, 1, 0, 0], heights.Select(corners => Assert.Single(corners)));
    }
}
