/*
 * Passes the name of one sheet scene per shot to ShowcaseShots.Show, which waits for the login
 * form, loads the scene and runs three seconds, so the shots start from launch and need no login.
 */
namespace Quorvane.Dev;

/// <summary>The game's models and their pictures, side by side.</summary>
static class ModelShots
{
    [Shot("models-buildings", FromLaunch = true)]
    static void Buildings(Game game) => ShowcaseShots.Show(game, "buildingSheet");

    [Shot("models-stages", FromLaunch = true)]
    static void Stages(Game game) => ShowcaseShots.Show(game, "stageSheet");

    [Shot("models-asteroids", FromLaunch = true)]
    static void Asteroids(Game game) => ShowcaseShots.Show(game, "asteroidSheet");

    [Shot("models-craft", FromLaunch = true)]
    static void Craft(Game game) => ShowcaseShots.Show(game, "craftSheet");

    [Shot("models-pictures", FromLaunch = true)]
    static void Pictures(Game game) => ShowcaseShots.Show(game, "pictureSheet");
}
