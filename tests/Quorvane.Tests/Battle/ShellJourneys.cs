using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>Shells in a real battle: the views of a volley, a shell id sent twice, and a shell that ends by a ship.</summary>
public sealed class ShellJourneys
{
    const int Bazooka = (int)EntityType.Bazooka;

    [IsolatedFact]
    public void A_volley_spreads_its_views_across_the_flight_a_known_id_keeps_the_first_and_an_end_near_a_ship_hits_its_shield()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var own = BattleEntry.Countdown(game);
        var at = own.Position.XY;

        // Rounds beyond the first, by shell type: the views' sideways offsets.
        foreach (
            var (type, clones, offsets) in new (int, int, float[])[]
            {
                (Bazooka, 2, [-7, 0, 7]),
                (Bazooka, 1, [-3.5f, 3.5f]),
                (Bazooka, 0, [0]),
                ((int)EntityType.Fighter, 2, [0]),
            }
        )
        {
            var shell = Make(type, 100 + clones, at + new Vector2(0, 400));
            shell.Init(clones, own.Id);
            Assert.Equal(offsets, shell.PoolItemsOffsets);
            Assert.Equal(offsets.Length, shell.PoolItems.Count);
            if (shell is not RegularShell regular)
                continue;
            regular.Update(0);
            var side = MathHlp.Rotate90(regular.Direction.XY);
            for (int index = 0; index < offsets.Length; index++)
            {
                var expected = regular.Position.XY + side * offsets[index];
                Assert.True(
                    Vector2.Distance(expected, shell.PoolItems[index].Transform.Position.XY) < 0.01f,
                    $"round {index} of {offsets.Length} stands at {shell.PoolItems[index].Transform.Position}"
                );
            }
            shell.Destroy();
        }

        // The battle data's shells come with one round more, and a second shell with a known id is left out.
        var manager = new ShellManager();
        manager.Init(new List<CommandData> { Record(Bazooka, 7, at + new Vector2(0, 400)) });
        var first = Assert.Single(manager.GetShells());
        Assert.Equal([-3.5f, 3.5f], first.PoolItemsOffsets);
        manager.AddShell(Make(Bazooka, 7, at + new Vector2(0, 500)));
        Assert.Same(first, manager.GetShell(7, showWarning: false));
        Assert.Single(manager.GetShells());
        manager.DestroyAllShells();

        // A shell that ends within reach of a ship shows a hit on its shield; a little further off it does not.
        foreach (var (distance, hits) in new[] { (90f, 0), (50f, 1) })
        {
            int before = ShieldHits(own);
            var shell = Make(Bazooka, 200 + (int)distance, own.Position.XY + new Vector2(0, distance));
            shell.Init(0, own.Id);
            shell.Destroy();
            Assert.Equal(before + hits, ShieldHits(own));
        }
        // The flash faces the camera above the field, on the shield's rim toward the shell, not edge-on to it.
        var flash = own.View.SceneObject.GetAllInChildren<ShieldHitView>(true).First(hit => !hit.IsInPool)._hitRenderer;
        Assert.True(MathF.Abs(flash.Transform.Forward.Z) > 0.99f, $"the flash faces {flash.Transform.Forward}");
        var towards = flash.Transform.Position.XY - own.View.Transform.Position.XY;
        Assert.True(towards.Y > 0 && MathF.Abs(towards.X) < 1, $"the flash stands {towards} from the ship");
    }

    static int ShieldHits(ShipBase ship) =>
        ship.View.SceneObject.GetAllInChildren<ShieldHitView>(true).Count(hit => !hit.IsInPool);

    static Shell Make(int type, int id, Vector2 from)
    {
        var record = Record(type, id, from);
        return ShellConfig.CreateShell(record, record.GetLong("creationTime"), (EntityType)type, 0)!;
    }

    /// <summary>A shell fired a second ago that rises a unit a second, so that it stays by the point while the test looks.</summary>
    static CommandData Record(int type, int id, Vector2 at) =>
        CommandDataConverter.FromWholeJsonString(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $$$$"""
                {"shellType": {{{{type}}}}, "ownerId": 0, "creationTime": {{{{AppGlobalVariables.SmoothServerTick
                    - 1000}}}}, "id": {{{{id}}}},
                 "trajectory": {"trajectoryType": 1, "xy0": {"x": {{{{at.X}}}}, "y": {{{{at.Y
                    - 1}}}}}, "dXy": {"x": 0.0, "y": 1.0},
                 "gravityControl": {"gravityX": 0.0, "gravityY": 0.0}}}
                """
            ),
            "test"
        )!;
}
