using Quorvane.Content;

namespace Quorvane.Tests;

/// <summary>How many sides a small round model shows at each width on the screen.</summary>
public class RoundDetailTests
{
    [Fact]
    public void A_ball_takes_fewer_sides_the_narrower_it_shows_and_all_of_them_near()
    {
        using var rig = new EngineRig();
        var eye = new SceneObject(Camera.MainName).Add<Camera>(camera => camera.ViewAngle = 45);
        Mesh few = new() { Name = "few" },
            some = new() { Name = "some" },
            all = new() { Name = "all" };
        var ball = new SceneObject("Ball");
        var model = ball.Add<ModelRenderer>(model => model.Mesh = all);
        ball.Add<RoundDetail>(detail =>
            (detail.Levels, detail.Radius) = ([(few, 6), (some, 12), (all, float.MaxValue)], 1)
        );
        ball.Transform.LocalScale = new Vector3(0.5f);

        (float Pixels, Mesh Shown)[] cases = [(4, few), (9, some), (40, all), (11, some), (5, few)];
        Assert.All(
            cases,
            row =>
            {
                // A ball one unit across at this distance is this many pixels wide.
                var distance = Display.Height / (row.Pixels * 2 * MathF.Tan(float.DegreesToRadians(22.5f)));
                ball.Transform.Position = eye.Transform.Position + eye.Transform.Forward * distance;
                rig.Frames();
                Assert.Same(row.Shown, model.Mesh);
            }
        );
    }
}
