/*
 * Checks which renderers a DrawList collects for a camera and in what order it leaves them. Each
 * test builds a rig, sets a camera at z -10 looking along +Z, places renderers and calls Collect,
 * then reads the result as one string of names, so that a failure shows the whole order at once.
 * Blended things are read from Blended and, for line strips, from the quad batches; opaque models
 * are read from Solid. The materials are shared static objects because the list groups by
 * material.
 */
using Quorvane.Content;
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class DrawListTests
{
    /// <summary>
    /// Three looks that only add light, so their order among themselves doesn't change the picture
    /// and the list may regroup them.
    /// </summary>
    static readonly Material Glow = new(Shader.Additive) { Name = "glow" };
    static readonly Material Trail = new(Shader.Additive) { Name = "trail" };
    static readonly Material Core = new(Shader.Additive) { Name = "core" };
    static readonly Material Smoke = new(Shader.Unlit) { Name = "smoke" };
    /// <summary>
    /// Adds light like the three above, but NearestFaceOnly makes it write depth, so nothing may be
    /// moved across it. It is the case where the blending alone would wrongly allow grouping.
    /// </summary>
    static readonly Material Shield = new(
        new Shader("Shield", "vec4 surface() { return vColor; }", Blending.Additive) { NearestFaceOnly = true }
    )
    {
        Name = "shield",
    };

    /// <summary>
    /// All stand at one distance, so that they are drawn in the order they came; what only adds light is brought
    /// together by material (and mesh) up to the first thing that blends otherwise or writes depth.
    /// </summary>
    [IsolatedFact]
    public void Added_light_is_drawn_together_by_look_and_never_across_a_surface_that_blends_otherwise()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Smoke and Shield cut the row into three stretches, and grouping happens only within
        // each. In the first, Glow Trail Core Glow Core Trail becomes two of each, ordered by
        // where each look first came: glow, trail, core.
        Material[] laid = [Glow, Trail, Core, Glow, Core, Trail, Smoke, Glow, Trail, Glow, Shield, Glow, Trail, Glow];
        foreach (var material in laid)
            Place(material);

        var list = new DrawList();
        list.Collect(camera);

        Assert.Equal(
            "glow glow trail trail core core smoke glow glow trail shield glow glow trail",
            string.Join(' ', list.Blended.Select(item => item.Renderer.MaterialInUse.Name))
        );
        // Each strip has three points and so two quads: two glows side by side make one batch of
        // 4, a lone trail makes 2. Core and Shield are models and add no quads, which is why they
        // are missing here.
        Assert.Equal(
            "glow 4, trail 4, smoke 2, glow 4, trail 2, glow 4, trail 2",
            string.Join(
                ", ",
                list.Quads.Batches.ToArray().Select(batch => $"{batch.Style.Material!.Name} {batch.QuadCount}")
            )
        );
    }

    /// <summary>Near to far within a layer, each look brought to its nearest model; the layers stay in their order.</summary>
    [IsolatedFact]
    public void Solid_models_of_one_mesh_and_material_are_drawn_together_within_their_layer()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Two meshes with equal contents but separate identities, as are the two materials of one
        // shader below: models are grouped by the objects they use, not by what those hold.
        var (rock, hull) = (new Mesh { Name = "rock" }, new Mesh { Name = "hull" });
        rock.Positions = hull.Positions = Mesh.Quad.Positions;
        rock.Indices = hull.Indices = Mesh.Quad.Indices;
        var (lit, shiny) = (new Material(Shader.Lit) { Name = "lit" }, new Material(Shader.Lit) { Name = "shiny" });
        (Mesh, Material, int Layer)[] laid =
        [
            (rock, lit, 0),
            (hull, lit, 0),
            (rock, shiny, 0),
            (rock, lit, 0),
            (hull, lit, 0),
            (hull, lit, 1),
            (rock, lit, 1),
            (hull, lit, 1),
        ];
        // The index in the row is also the depth, so the first entry is the nearest. In layer 0
        // the looks first appear at depths 0, 1 and 2, which gives rock lit, hull lit, rock shiny;
        // the rock at depth 3 moves up to join the one at 0. In layer 1 the hull at 5 comes before
        // the rock at 6.
        foreach (var (depth, (mesh, material, layer)) in laid.Index())
        {
            var model = new SceneObject { Layer = layer }.Add<ModelRenderer>(model =>
                (model.Mesh, model.Material) = (mesh, material)
            );
            model.Transform.Position = new Vector3(0, 0, depth);
        }

        var list = new DrawList();
        list.Collect(camera);

        Assert.Equal(
            "0 rock lit, 0 rock lit, 0 hull lit, 0 hull lit, 0 rock shiny, 1 hull lit, 1 hull lit, 1 rock lit",
            string.Join(
                ", ",
                list.Solid.Select(item =>
                    $"{item.Layer} {((ModelRenderer)item.Renderer).Mesh!.Name} {item.Renderer.MaterialInUse.Name}"
                )
            )
        );
    }

    /// <summary>Ground whose middle is nearer than a building on its far half, and a building on its near half.</summary>
    [IsolatedFact]
    public void A_solid_model_that_holds_others_is_drawn_after_them_as_its_far_side_is_the_farthest()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // A ball of radius 1, so that a model's scale is also its radius in the world.
        var ball = MeshPen.Draw(pen => pen.Ball(1, 8));
        (string Name, float Depth, float Size)[] laid = [("ground", 5, 5), ("far", 8, 0.5f), ("near", 2, 0.5f)];
        foreach (var (name, depth, size) in laid)
        {
            var model = new SceneObject { Name = name }.Add<ModelRenderer>(model =>
                (model.Mesh, model.Material) = (ball, new Material(Shader.Lit))
            );
            model.Transform.Position = new Vector3(0, 0, depth);
            model.Transform.LocalScale = new Vector3(size);
        }

        var list = new DrawList();
        list.Collect(camera);

        // Measured from the eye at -10, the far sides lie at 12 + 0.5 for near, 18 + 0.5 for far
        // and 15 + 5 for ground. Sorting by middles would put ground between the two, and sorting
        // by near sides would put it first.
        Assert.Equal("near far ground", string.Join(' ', list.Solid.Select(item => item.Renderer.SceneObject.Name)));
    }

    /// <summary>The view hidden up to the middle of one model: only the other, whose whole box lies in it, is left out.</summary>
    [IsolatedFact]
    public void A_model_wholly_under_what_the_interface_hides_is_left_out_and_one_that_shows_a_little_stays()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var ball = MeshPen.Draw(pen => pen.Ball(1, 8));
        (string Name, float X, float Depth)[] laid = [("hidden", 0, 5), ("edge", 3, 5)];
        foreach (var (name, x, depth) in laid)
        {
            var model = new SceneObject { Name = name }.Add<ModelRenderer>(model =>
                (model.Mesh, model.Material) = (ball, new Material(Shader.Lit))
            );
            model.Transform.Position = new Vector3(x, 0, depth);
            model.Transform.LocalScale = new Vector3(0.5f);
        }
        var list = new DrawList();
        // ToViewport runs from 0 to 1 across the view while HiddenSight takes -1 to 1, hence the
        // doubling and the shift. The hidden box then ends at the middle of the model at x 3,
        // which spans 2.5 to 3.5 and so still shows its right half.
        var edge = camera.ToViewport(new Vector3(3, 0, 5)).X * 2 - 1;

        list.Collect(camera, new HiddenSight(new Vector2(-1), new Vector2(edge, 1)));
        Assert.Equal("edge", string.Join(' ', list.Solid.Select(item => item.Renderer.SceneObject.Name)));

        // The same list collected again without a hidden box holds both models: Collect starts
        // afresh and remembers nothing of what was hidden before.
        list.Collect(camera);
        Assert.Equal(2, list.Solid.Count);
    }

    /// <summary>
    /// Puts an object at the origin, as a model for Core and Shield and as a line strip for the
    /// rest, so that both kinds of renderer mix in one blended list.
    /// </summary>
    static void Place(Material material)
    {
        var item = new SceneObject();
        if (material == Core || material == Shield)
            item.Add<ModelRenderer>(model => (model.Mesh, model.Material) = (Mesh.Quad, material));
        else
            item.Add<LineStrip>(line =>
            {
                line.Material = material;
                line.SetPoints(new Vector3(0, -1, 0), Vector3.Zero, new Vector3(0, 1, 0));
            });
    }
}
