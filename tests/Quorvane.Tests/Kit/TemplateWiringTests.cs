using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed class TemplateWiringTests
{
    /// <summary>The content check sees what the shots open; this sees the windows that nothing opens yet as well.</summary>
    [IsolatedFact]
    public void Every_window_template_builds_and_is_wired()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);

        var templates = Assets
            .Paths.Where(path => path.StartsWith("UI/"))
            .ToList()
            .Select(Assets.Load<SceneObject>)
            .OfType<SceneObject>();

        Assert.Empty(templates.SelectMany(Inspector.WiringOf));
        Assert.Empty(game.TakeErrors());
    }
}
