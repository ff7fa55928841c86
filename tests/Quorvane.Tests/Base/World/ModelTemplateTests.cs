/*
 * Checks building and asteroid models against the configuration, and follows how they are pooled,
 * preloaded and animated. The first two tests walk the configured types and compare cell counts,
 * while the pool tests compare object identity to tell a reused view from a new one. The animation
 * tests set times relative to the server tick and then look at the playing clip or the smoke. The
 * preloading test logs out and damages a saved preference, so it runs in a game of its own.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Content;
using Quorvane.Dev;
using static Quorvane.Client.Base.BuildingStateVisualizationModel;

namespace Quorvane.Tests;

public class ModelTemplateTests
{
    /// <summary>
    /// Buildings that take up no cells are left out.
    /// </summary>
    [SharedGameFact]
    public void EveryConfiguredBuildingHasAModelOfItsSizeForEveryLevel()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        foreach (
            var config in BasesConfig
                .Instance.GetBuildingsListCopy()
                .Where(config => config.PositionType.CellCount() > 0)
        )
        {
            var kind = config.BuildingType;
            // The stage of the highest level is asked for, so a kind whose models stop short of
            // its last stage fails here.
            int lastStage = BuildingConfig.GetUpgradeInd(kind, config.MaxLevel, BaseType.MAIN_DEFAULT);
            Assert.NotNull(BaseResourceContainer.Instance!.GetBuildingSceneObjectTemplate(kind));
            Assert.NotNull(
                BaseResourceContainer.GetBuildingModelTemplate(kind, lastStage, 0, false, BaseType.MAIN_DEFAULT)
            );
            // The kind is paired with the value on both sides so that a failure names the
            // building.
            Assert.Equal((kind, config.PositionType.CellCount()), (kind, BuildingTemplates.CellsOf(kind)));
            Assert.Equal((kind, BuildingConfig.GetBranchRoot(kind) != kind), (kind, BuildingTemplates.IsBranch(kind)));
        }
    }

    [SharedGameFact]
    public void EveryAsteroidHasTheCellsThatItsTypeIsConfiguredWith()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        // The open range leaves out NONE and EMPTY themselves along with anything beyond them.
        foreach (var type in Enum.GetValues<BaseType>().Where(type => type is > BaseType.NONE and < BaseType.EMPTY))
        {
            int cells = HexBuilder.GetHexesCountByRadius(BasesConfig.Instance.GetBaseConfig(type)!.mapMaxLines);
            Assert.Equal(
                (type, cells),
                (type, CommonResourceContainer.GetAsteroidTemplate(type, isSmall: false)!.HexBuilder!.Hexes.Count)
            );
        }
    }

    /// <summary>
    /// A released starbase may be handed out again only when both its owner and its size match the
    /// request.
    /// </summary>
    [SharedGameFact]
    public void ThePoolTellsStarbasesOfOneLevelApartBySizeAndOwner()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var own = Starbase(isAlien: false, isSmall: true);
        own.Release();

        // The two requests that must miss come first, since the matching one takes the released
        // view out of the pool.
        Assert.NotSame(own, Starbase(isAlien: true, isSmall: true));
        Assert.NotSame(own, Starbase(isAlien: false, isSmall: false));
        Assert.Same(own, Starbase(isAlien: false, isSmall: true));

        static BuildingView Starbase(bool isAlien, bool isSmall) =>
            CommonResourceContainer.CreateStarbaseInstance(4, null, false, isAlien, isSmall)!.Get<BuildingView>()!;
    }

    [IsolatedFact]
    public void TheLoginScreenPreloadsTheLastBasesModelsAndIgnoresADamagedList()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Counted before the logout, while the asteroid is still shown, because the count sets how
        // long the preloading needs.
        int buildings = game.Asteroid.Buildings.Count();
        game.LogOut();
        // One interval passes for each building, with a second to spare.
        game.Advance(seconds: buildings * BuildingsPoolManager.BuildingsPreloadingInterval + 1);
        // Views waiting in the pool may be inactive, so the search has to include them.
        var preloaded = Pool.Instance.SceneObject.GetAllInChildren<BuildingView>(includeInactive: true);
        Assert.NotEmpty(preloaded);

        // One list is not base64 at all and the other is the saved one cut to 20 characters.
        // Neither may throw or empty the pool.
        foreach (
            string damaged in (string[])["not base 64!", Preferences.GetString(BuildingsPoolManager.PrefKey)[..20]]
        )
        {
            Preferences.SetString(BuildingsPoolManager.PrefKey, damaged);
            BuildingsPoolManager.OnLoginSceneInited();
            game.Advance(seconds: 1);
        }
        game.LogIn(Accounts.Newcomer);
        // The same view objects must turn up on the base, which shows that the login used the
        // preloaded ones.
        Assert.Contains(game.BuildingOf(EntityType.MainBuilding).View, preloaded);
        Assert.Contains(game.BuildingOf(EntityType.Starbase).View, preloaded);
    }

    [SharedGameFact]
    public void AFactorysModelOpensWorksAndClosesForEveryOrder()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var view = BaseResourceContainer.CreateBuildingModelInstance(
            EntityType.RocketPlant,
            0,
            0,
            false,
            BaseType.MAIN_DEFAULT
        )!;
        // The second order starts from the idle state the first one left behind, so a model that
        // opens only once is caught.
        for (int order = 0; order < 2; order++)
        {
            view.PlayAnimation(
                AppGlobalVariables.ServerTick,
                AppGlobalVariables.ServerTick + 10_000,
                paused: false,
                idleStartTime: 0
            );
            // The steps add up to 1, 5, 9.5 and 10.5 seconds into a 10-second order: opening,
            // working, closing with the same clip as the opening, and idle after the end.
            foreach (
                var (seconds, clip) in ((double, string)[])
                    [(1, "_for_work"), (4, "_work"), (4.5, "_for_work"), (1, "_idle")]
            )
            {
                game.Advance(seconds);
                Assert.True(view._animation!.IsPlaying(clip), $"Order {order} should play {clip}.");
            }
        }
    }

    /// <summary>
    /// With 60 seconds left the scaffolding smokes. With half a second left it is already closing,
    /// and a paused construction does not smoke however much time remains.
    /// </summary>
    [SharedGameFact]
    public void AScaffoldingSmokesOnlyWhileItsWorkRunsAndHasNotBegunToClose()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        long now = AppGlobalVariables.ServerTick;
        foreach (
            var (type, end, smokes) in ((StateVisualization, long, bool)[])
                [
                    (StateVisualization.Construction, now + 60_000, true),
                    (StateVisualization.Construction, now + 500, false),
                    (StateVisualization.ConstructionPaused, now + 60_000, false),
                ]
        )
        {
            var scaffolding = BaseResourceContainer.Instance!.GetConstructionScaffolding(
                BuildingPositionType.SingleHex
            )!;
            // The work began 10 seconds ago, so the opening is not what decides whether there is
            // smoke.
            scaffolding.InitBuildingAnimation(new(type, 1, 1, BuildingPositionType.SingleHex, end, now - 10_000, 2));
            Assert.Equal((type, end, smokes), (type, end, scaffolding._smoke!.IsEmitting));
        }
    }
}
