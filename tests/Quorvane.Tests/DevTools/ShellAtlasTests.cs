/*
 * Opens the shell renderer's scene in a game and checks its camera positions, its timing and the
 * PNG it leaves behind. OpenRenderer brings the game to that scene and returns the manager, whose
 * fields the tests then read and set directly. One test lets the recording run its course; the
 * other swaps in a small render target, so that single pixels of the saved file can be checked.
 */
using Quorvane.Client.Config;
using Quorvane.Dev;
using Quorvane.ShellRender;

namespace Quorvane.Tests;

/// <summary>The shell atlas renderer: where each cell falls, how long a recording takes and what it writes.</summary>
public sealed class ShellAtlasTests
{
    [IsolatedFact]
    public void A_recording_visits_every_cell_and_writes_a_square_of_colours_after_fourteen_seconds()
    {
        using var game = Game.Launch();
        var atlas = OpenRenderer(game);
        var camera = atlas._camera;

        (WeaponSector Sector, int Moment, float Across, float Down)[] cells =
        [
            (WeaponSector.Basic, 0, 0.1f, 1 / 12f),
            (WeaponSector.Level2, 2, 0.5f, 5 / 12f),
            (WeaponSector.Unique, 5, 0.9f, 11 / 12f),
        ];
        // The viewport position is measured with the atlas texture as the target. It is taken away
        // again after the loop, before the recording is timed.
        camera.Target = atlas._renderTexture;
        foreach (var (sector, moment, across, down) in cells)
        {
            atlas.SetCameraPosition(sector, moment);
            var origin = camera.ToViewport(Vector3.Zero);
            // The atlas has five sectors across and six moments down, and the camera must put the
            // world's origin at a cell's centre: moment 2 lies at (2 * 2 + 1) / 12 = 5/12.
            // Viewport heights count from the bottom, hence 1 - down.
            Assert.Equal((across, 1 - down, -100f), (origin.X, origin.Y, camera.Transform.Position.Z), Near);
        }
        camera.Target = null;

        game.Advance(13.7);
        Assert.False(File.Exists(atlas.OutputPath));
        game.Advance(0.5);
        var file = File.ReadAllBytes(atlas.OutputPath);
        // Byte 25 of a PNG is its colour type, and 2 stands for colours without alpha.
        Assert.Equal(2, file[25]);
        Assert.Equal(1024, Texture.Decode(file)!.Width);
        Assert.Equal((Clearing.Sky, null), (camera.Clearing, camera.Target));
    }

    [IsolatedFact]
    public void A_wide_target_is_saved_as_a_square_of_its_width_replacing_the_last_file()
    {
        using var game = Game.Launch();
        var atlas = OpenRenderer(game);
        atlas._renderTexture = new RenderTarget(8, 4);
        atlas._renderTexture.Clear(Color.Red);
        atlas.SaveRenderTexture();
        atlas._renderTexture.Clear(Color.Blue);
        // The flag asks for a save in the next frame, which also clears it. The red file written
        // just before must be replaced by a blue one.
        atlas._saveTexture = true;
        game.Frames(1);

        var saved = Texture.Decode(File.ReadAllBytes(atlas.OutputPath))!;
        Assert.Equal((8, 8), (saved.Width, saved.Height));
        // The 8x4 target fills the top four rows of the square. This is the last pixel of row 3;
        // the next line reads the first pixel of row 4, where the black padding begins.
        Assert.Equal(Color.Blue.Pack(), BitConverter.ToUInt32(saved.Pixels, (3 * 8 + 7) * 4));
        Assert.Equal(Color.Black.Pack(), BitConverter.ToUInt32(saved.Pixels, (4 * 8) * 4));
        Assert.False(atlas._saveTexture);
    }

    static EffectsAtlasManager OpenRenderer(Game game)
    {
        // The scene is loaded once the login form is up, and two frames pass before the manager is
        // looked for.
        game.WaitForLoginForm();
        Stage.Load("shellRenderer");
        game.Frames(2);
        return Stage.Find<EffectsAtlasManager>()!;
    }

    /// <summary>
    /// Adds up the three absolute differences, so the total error must stay under 0.001.
    /// </summary>
    static readonly IEqualityComparer<(float, float, float)> Near = EqualityComparer<(float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) < 1e-3f
    );
}
