/*
 * Takes a new account through its forced first hire, then checks the captain's cards on the HUD
 * and a paid rename; a second test compares each type's description with the skills shown beside
 * it. Both tests turn the hire window's carousel with Arrow, where the chosen type stands at
 * position 3 of the seven in LordsOnPositions. ShouldShowCards runs after the hire and again after
 * a new login, by which time the captain must bear his new name.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Captains as a player meets them: the first hire that a new account can't skip, and the cards of the HUD.</summary>
public sealed class HireJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_new_player_must_hire_a_named_captain_whose_card_then_stands_beside_the_free_places()
    {
        // The seed makes the window's random draws the same on each run. It is set before the
        // login because the hire window is already open when the login returns.
        HireLordView.Turns = new Random(7);
        using var game = Game.StartLoggedIn(Accounts.Recruit);
        var hire = game.The<HireLordView>();
        Assert.False(hire._closeButton!.IsActiveInScene);
        Assert.NotEqual(EntityType.Navigator, hire.SelectedLord);

        var carousel = (IHireLordViewForRotationView)hire;
        int lefts = 0,
            rights = 0;
        // The counters hold one event for each single step, so they also show how many steps a
        // press on a distant portrait takes.
        carousel.OnRotatedLeft += () => lefts++;
        carousel.OnRotatedRight += () => rights++;
        game.Settle();
        Assert.True(hire._lordNameInputTween!.Enabled, "the untouched name field pulses");

        var first = hire.SelectedLord;
        game.Click(Arrow(hire, "TurnRight"));
        // A turn to the right moves each portrait one position down, so the type chosen before
        // goes from 3 to 2.
        Assert.Equal(hire.LordsOnPositions[2], first);
        // With the turn above these make seven, a full round that brings the first type back to
        // the middle.
        for (int turn = 0; turn < 6; turn++)
            game.Click(Arrow(hire, "TurnRight"));
        Assert.Equal(first, hire.SelectedLord);
        game.Click(Arrow(hire, "TurnLeft"));
        Assert.Equal((1, 7), (lefts, rights));

        // A press on a portrait beside the chosen one, on either side and at either distance, brings that type to the
        // middle: the type pressed is the one described and hired.
        foreach (int position in new[] { 0, 6, 4, 2 })
        {
            var pressed = hire.LordsOnPositions[position];
            game.Click(hire._lordsPositionsIcons[position]);
            Assert.Equal(pressed, hire.SelectedLord);
            Assert.Equal(LordInfo.GetLocalizedTypeName(pressed), hire._typeTitle.Text);
        }
        // From the middle at 3, position 0 is three steps left, 6 three right, 4 one right and 2
        // one left. Each portrait is looked up anew before its press, as the earlier turns have
        // moved them.
        Assert.Equal((1 + 3 + 1, 7 + 3 + 1), (lefts, rights));
        var chosen = hire.SelectedLord;
        game.ShouldShow(LordInfo.GetLocalizedTypeName(chosen));
        Assert.Equal(chosen, carousel.GetLordsOnPositions()[3]);
        var premium = ConfigGeneralPresets.Instance.Presets[chosen].PremiumShips![0];
        // The picture must show the first premium ship of the chosen type, so the very template is
        // compared.
        Assert.Same(CommonResourceContainer.GetHangarShipTemplate(premium), hire.ShipModel);
        Assert.True(hire._shipCameraViewport!.IsShown, "the premium ship turns in its picture");

        game.Click("Hire");
        game.ShouldShow("Give your captain a name first.");
        // A hire without a name must end at the message, with no captain in the model.
        Assert.Empty(Me.OwnLords);

        game.Fill(hire._lordNameInput, "Vela Marsh");
        game.Settle();
        Assert.False(hire._lordNameInputTween.Enabled, "a named field stands still");
        game.Click("Hire");
        // Waits for both the captain in the model and the closed window, since the cards are
        // checked right after.
        game.WaitUntil(() => Me.OwnLords.Count == 1 && !hire.SceneObject.IsActiveInScene, "the hired captain");
        Assert.Equal(("Vela Marsh", chosen), (Me.OwnLords[0].name, Me.OwnLords[0].type));
        ShouldShowCards(game, "Vela Marsh");
        game.ShouldNotShow("Give your captain a name first.");

        game.Click("Vela Marsh");
        var window = game.The<CaptainPopup>();
        Assert.Equal(Me.OwnLords[0], window.Captain);
        int deuterium = Me.EntitiesCount(EntityType.Deuterium);
        game.Click("Rename");
        game.Fill(game.The<InputStringPopup>()._input, "Vela Reyes");
        game.Click("Apply");
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => Me.OwnLords[0].name == "Vela Reyes", "the new name");
        // The rename costs ten deuterium, counted from before the popup was opened.
        Assert.Equal(deuterium - 10, Me.EntitiesCount(EntityType.Deuterium));
        Assert.Equal("Vela Reyes", game.Server.With("Tamsyn", turn => Generals.Of(turn)[0].Name));

        game.Relogin();
        Assert.DoesNotContain(Stage.FindAll<HireLordView>(), view => view.SceneObject.IsActiveInScene);
        ShouldShowCards(game, "Vela Reyes");
    }

    /// <summary>
    /// Expects a player with exactly one captain: his card comes first, and the free places after
    /// it show the id -1.
    /// </summary>
    static void ShouldShowCards(Game game, string captain)
    {
        var panel = game.The<CaptainsPanel>();
        game.Settle();
        var cards = panel
            ._captainsParent.SceneObject.GetAllInChildren<CaptainView>()
            .Where(card => card.SceneObject.IsActiveInScene)
            .ToList();
        // Free places are bounded both by the panel's places and by the player's capacity, each
        // less the one the captain takes. With 5 places and a capacity of 3 that is min(4, 2) = 2,
        // so three cards in all.
        int free = Math.Min(CaptainsPanel.GeneralPlaceHoldersCount - 1, Me.GeneralsCapacity - 1);
        Assert.Equal(1 + free, cards.Count);
        Assert.Equal(Me.OwnLords[0].Id, cards[0].ShownCaptainId);
        Assert.All(cards.Skip(1), card => Assert.Equal(-1, card.ShownCaptainId));
        game.ShouldShow(captain);
    }

    /// <summary>
    /// Each class's text tells the skills shown beside it: the ones he starts with, the piloting one aside, and the
    /// leadership ones that he alone learns.
    /// </summary>
    [IsolatedFact]
    public void Each_class_s_text_names_the_skills_it_starts_with_and_the_ones_it_alone_learns()
    {
        using var game = Game.StartLoggedIn(Accounts.Recruit);
        var hire = game.The<HireLordView>();
        var told = new List<string>();
        // One turn for each position, so each type stands in the middle once.
        for (int turn = 0; turn < hire.LordsOnPositions.Count; turn++)
        {
            var type = hire.SelectedLord;
            string text = hire._classDescription.Text;
            var starting = ConfigGeneralPresets
                .Instance.Presets[type]
                .LearnedSkillsByType.Where(tree => tree.Key != TreeSkillCategory.PILOT)
                .SelectMany(tree => tree.Value)
                .Select(skill => SkillConfig.Instance.GetSkill(skill.Name)!.GetLocalizedTitle());
            // Labels without text are places that this type leaves unused.
            var unique = hire._uniqueSkillNames.Select(label => label.Text).Where(title => title != "");
            // Gathers the missing titles of all types, so that one failure at the end lists them
            // together.
            told.AddRange(
                starting
                    .Concat(unique)
                    .Where(title => !text.Contains(title, StringComparison.Ordinal))
                    .Select(title => $"{type}: \"{text}\" says nothing of {title}")
            );
            game.Click(Arrow(hire, "TurnRight"));
        }
        Assert.Empty(told);
    }

    /// <summary>
    /// Finds the arrow by its object's name in the scene; First fails the test if no button bears
    /// it.
    /// </summary>
    static SceneObject Arrow(HireLordView hire, string name) =>
        hire
            .SceneObject.GetAllInChildren<ButtonWidget>(true)
            .First(button => button.SceneObject.Name == name)
            .SceneObject;
}
