/*
 * Checks that cannons and wrecks end up in the right slots of a starbase model, in a running game
 * with an account logged in. The first test arms a hand-built model through
 * StarMapUtility.handleStarBaseWeapons and inspects every slot it made. The second opens the star
 * map and compares the models shown there with their own records. Both recognise a wreck by the
 * name of a freshly created one, and both end by asserting that the game logged no unexpected
 * errors.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A starbase model on the star map armed with its cannons from the game's own weapon models.</summary>
public class StarbaseWeaponsJourneys
{
    [IsolatedFact]
    public void Each_level_of_a_starbase_model_gets_its_cannons_the_broken_one_as_a_wreck()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var starbase = new SceneObject("Starbase").Transform;
        var near = starbase.SceneObject.AddChild("Near").Transform;
        var far = starbase.SceneObject.AddChild("Far").Transform;
        // This child has no weapon slots, and no message about it is expected below, so it must
        // not be treated as a level that lacks its slots.
        starbase.SceneObject.AddChild("Glow");
        foreach (var slot in new[] { "WeaponSlot_00", "WeaponSlot_01", "WeaponSlot_02" })
            near.SceneObject.AddChild(slot);
        far.SceneObject.AddChild("WeaponSlot_00");
        // This slot is filled beforehand and has the index of the broken cannon; its content must
        // stay, with no wreck added.
        var kept = far.SceneObject.AddChild("WeaponSlot_01");
        kept.AddChild("Already there");
        // The second level has two slots for a three-cannon kind, so index 2 finds no parent
        // there. The message is announced before the call, or it would count among the errors
        // taken at the end.
        game.Expect("Weapons parent for starbase not found, 1-th lod, 2-th weapon");

        Assert.Same(starbase, StarMapUtility.handleStarBaseWeapons(starbase, StarMapEntity.STARBASE_3, [1]));

        // An empty name stands both for a missing slot and for one without exactly one child, so a
        // non-empty name also proves that nothing was added twice.
        string Armed(Transform lod, int i) =>
            lod.Find($"WeaponSlot_{i:00}") is { ChildCount: 1 } slot ? slot.GetChild(0).SceneObject.Name : "";
        var wreck = CommonResourceContainer.CreateStarbaseDestroyedWeaponObject()!.SceneObject.Name;
        Assert.NotEqual(wreck, Armed(near, 0));
        Assert.Equal(wreck, Armed(near, 1));
        Assert.NotEqual(wreck, Armed(near, 2));
        Assert.NotEqual("", Armed(near, 0));
        Assert.NotEqual("", Armed(far, 0));
        Assert.Equal("Already there", Armed(far, 1));
        var weapon = near.Find("WeaponSlot_00")!.GetChild(0);
        Assert.Equal((Vector3.Zero, Vector3.One), (weapon.LocalPosition, weapon.LocalScale));
        Assert.Equal(WidgetUtils.WIDGET_3D_LAYER, weapon.SceneObject.Layer);
        Assert.Empty(game.TakeErrors());
    }

    [IsolatedFact]
    public void The_maps_starbases_carry_their_cannons_and_wrecks_where_the_record_says_broken()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        // The camera state is changed and given four seconds to take effect before the views are
        // collected, since inactive ones are filtered out below.
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Inspection);
        game.Advance(seconds: 4);

        var wreck = CommonResourceContainer.CreateStarbaseDestroyedWeaponObject()!.SceneObject.Name;
        var shown = Stage
            .Roots.SelectMany(root => root.GetAllInChildren<StarbaseLodView>())
            .Where(view => view.SceneObject.IsActiveInScene && view.Model is OortAsteroidModel)
            .ToList();
        // Without this, an empty map would pass, as the loop would have nothing to check.
        Assert.NotEmpty(shown);
        foreach (var view in shown)
        {
            var starbase = ((OortAsteroidModel)view.Model!).BaseModel!.starBase!;
            var broken = StarMapUtility.getStarbaseDamagedCannons(starbase);
            // The first level is enough here; the test above covers a model with several levels.
            var level = view._levels!.GetChild(0);
            for (var i = 0; i < starbase.cannonCount; i++)
            {
                var slot = level.Find($"WeaponSlot_{i:00}")!;
                Assert.Equal(1, slot.ChildCount);
                // Comparing the two truths catches both a broken cannon shown whole and a whole
                // one shown as a wreck. The index serves as slot number and as place in the
                // record.
                Assert.Equal(broken.Contains(i), slot.GetChild(0).SceneObject.Name == wreck);
            }
        }
        Assert.Empty(game.TakeErrors());
    }
}
