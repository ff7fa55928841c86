/*
 * Builds the scaffold and crane for a site of a given number of cells, as two meshes that are
 * drawn once per cell count and then shared. MakeAhead only touches the two caches from tasks, so
 * that a later Make finds the meshes there or in the making. Make hangs the jib under the frame,
 * so the opening clip, which stretches the frame upwards from almost flat, carries the jib with
 * it. The working clip then swings the jib about the top of the mast.
 */
namespace Quorvane.Content;

/// <summary>The frame and crane that stand round a building under construction.</summary>
public static class ScaffoldingModels
{
    public const string OpeningClip = "InitializingEditable";
    public const string WorkingClip = "BuildingEditable";

    static readonly Cache<int, Mesh> Frames = new(cells => MeshPen.Draw(pen => DrawFrame(pen, cells)));
    static readonly Cache<int, Mesh> Jibs = new(cells => MeshPen.Draw(pen => DrawJib(pen, Footprint.Radius(cells))));

    // A building's height is measured without the renderers whose material has this name.
    static Material Material => field ??= new(Shader.Lit) { Name = "Scaffolding" };

    /// <summary>Begins the meshes of <see cref="Make"/> on other cores.</summary>
    public static void MakeAhead(int cells)
    {
        Task.Run(() => Frames[cells]);
        Task.Run(() => Jibs[cells]);
    }

    /// <summary>The root has the clip player with both clips, and an emitter on its child "Smoke".</summary>
    public static SceneObject Make(int cells)
    {
        var root = new SceneObject("Scaffolding");
        var frame = root.AddModel("Frame", Frames[cells], material: Material);
        var pivot = CraneFoot(cells).WithY(CraneHeight(cells));
        frame.AddModel("Jib", Jibs[cells], pivot, Material).Get<ModelRenderer>()!.CastsShadow = false;
        root.AddSmoke(Vector3.Up * 0.3f, 0.5f + 0.4f * Footprint.Radius(cells));
        var opening = new MotionClip(OpeningClip).Scale(
            "Frame",
            Curve.Smooth((0, new Vector3(1, 0.02f, 1)), (1.5f, Vector3.One))
        );
        // The single key keeps the frame at full height during work, whatever scale the opening
        // clip last gave it.
        var working = new MotionClip(WorkingClip, ClipWrap.Loop).Scale("Frame", Curve.Linear((0, 1)));
        // Length and period are both 7, so one whole swing fits: from -32 to 32 degrees and back,
        // which lets the loop close without a jump.
        Motion.Swing(Vector3.Up * 32, 7).AddTo(working, "Frame/Jib", pivot, 7, 1);
        root.Add<ClipPlayer>(player => player.Clips = [opening, working]);
        return root;
    }

    static float Height(int cells) => 0.6f + 0.45f * Footprint.Radius(cells);

    static float CraneHeight(int cells) => Height(cells) * 1.9f;

    /// <summary>
    /// The jib reaches one radius back from here, so at rest its crate hangs at 0.92 - 1 = -0.08
    /// radii, almost over the middle.
    /// </summary>
    static Vector3 CraneFoot(int cells) => new(0, 0, Footprint.Radius(cells) * 0.92f);

    static void DrawFrame(MeshPen pen, int cells)
    {
        var (radius, height, sides) = (Footprint.Radius(cells), Height(cells), cells == 1 ? 6 : 10);
        // Corners lie on the radius, so bays stand nearer in. With 6 sides and radius 1, half a
        // side is 0.5 and a bay's middle is 0.866 out.
        var half = radius * float.SinPi(1f / sides);
        pen.In(Livery.Yellow.Trim)
            .Around(
                sides,
                radius * float.CosPi(1f / sides),
                bay =>
                {
                    // Each bay draws a post at one end only, as the next bay supplies the other.
                    bay.Strut(new(half, -0.15f, 0), new(half, height + 0.1f, 0), 0.045f)
                        .Strut(new(-half, height, 0), new(half, height, 0), 0.035f);
                    bay.In(Paints.Steel)
                        .Strut(new(-half, 0, 0), new(half, height / 2, 0), 0.022f)
                        .Strut(new(half, height / 2, 0), new(-half, height, 0), 0.022f)
                        .At(0, height / 2, -0.05f)
                        .Cuboid(2 * half, 0.025f, 0.13f);
                    bay.At(half, height + 0.13f, 0).In(Livery.Orange.Glow).Gem(0.045f);
                }
            );
        pen.At(CraneFoot(cells)).In(Paints.Orange).Truss(0.2f, CraneHeight(cells));
    }

    static void DrawJib(MeshPen pen, float reach)
    {
        pen.Block(0.24f, 0.18f, 0.26f).In(Paints.Beacon).Up(0.04f).Gem(0.04f);
        pen.At(0, 0.1f, 0.4f).In(Paints.Dark).Box(0.2f, 0.18f, 0.16f);
        pen.At(0, 0.2f, 0.4f).In(Paints.Orange).Pointing(Vector3.Back).Truss(0.14f, reach + 0.55f, 0.6f);
        pen.In(Paints.Dark).Strut(new(0, 0.2f, -reach), new(0, -0.3f, -reach), 0.014f);
        pen.At(0, -0.42f, -reach).In(Paints.Blue).Crate(0.34f, 0.13f);
    }
}
