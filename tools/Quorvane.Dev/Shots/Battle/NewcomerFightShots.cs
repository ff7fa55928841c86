using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Dev;

/// <summary>
/// The fights of a player registered through the login form a moment before: the convoy escort that his quests
/// offer, with his shield whole and its charge locked, and a first training played to its end, by hand or on
/// autopilot, whose closing window tells what his captain takes into the next one.
/// </summary>
static class NewcomerFightShots
{
    static readonly Player Fresh = new("fresh-pilot", "first-orbit-5", "Nova");

    [Shot("battle-newcomer-convoy", Alone = true)]
    static void Convoy(Game game)
    {
        EnterConvoy(game);
        game.Advance(seconds: 1);
    }

    [Shot("battle-newcomer-leave", Alone = true)]
    static void Leave(Game game)
    {
        EnterConvoy(game);
        BattleGUIView.Instance!.LeaveButtonPressed();
        game.Advance(seconds: 1);
    }

    [Shot("battle-newcomer-front", Alone = true)]
    static void Front(Game game)
    {
        Register(game);
        ArenaController.CreateTutorialTraining(PlayerModel.Current.OwnLords.Single().Id, null);
        game.WaitUntil(() => BattleClient.Awaken, "the training", 60);
        game.Advance(seconds: 3);
        PopUpController.Instance.closeAllPopups();
        var own = BattleInstance.CurrentShip!;
        var rocket = own.WeaponManager.GetWeapon(EntityType.Bazooka)!;
        for (int fired = 0; fired < 3; fired++)
        {
            game.WaitUntil(() => own.CanUseWeapon(rocket.SlotIndex), "the rocket ready", 20);
            own.Shoot(rocket.SlotIndex, 30, 60);
            game.Advance(seconds: 2);
        }
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                foreach (var fight in Sandbox.Battles.Of(turn))
                    fight.EndTime = turn.Now + 1000;
            }
        );
        game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the training's result", 60);
        game.The<BattleResultView>().OnClosePressed();
        game.WaitUntil(() => Stage.Find<BattleFrontPopup>() is not null, "the training's closing window", 20);
        game.Advance(seconds: 2);
    }

    [Shot("battle-newcomer-autopilot", Alone = true)]
    static void Autopilot(Game game)
    {
        Register(game);
        ArenaController.CreateTutorialTraining(PlayerModel.Current.OwnLords.Single().Id, null);
        game.WaitUntil(() => BattleClient.Awaken, "the training", 60);
        game.Advance(seconds: 3);
        PopUpController.Instance.closeAllPopups();
        BattleGUIView.Instance!.SetAutopilotEnabled(true);
        game.WaitUntil(() => AutoPilotController.AutopilotOn, "the autopilot", 20);
        game.WaitUntil(
            () =>
            {
                if (Stage.Find<GeneralLevelUpPopup>() is not null)
                    game.Click("OK");
                return Stage.FindAll<BattleResultView>().Count > 0;
            },
            "the training's result",
            300
        );
        game.The<BattleResultView>().OnClosePressed();
        game.WaitUntil(() => Stage.Find<BattleFrontPopup>() is not null, "the training's closing window", 20);
        game.Advance(seconds: 2);
    }

    /// <summary>Registers a new player through the form, who hires his first captain and loads the rockets he is given.</summary>
    static void Register(Game game)
    {
        game.LogOut();
        game.Register(Fresh);
        game.Server.With(
            Fresh.Name,
            turn =>
            {
                var captain = Sandbox.Generals.Recruit(turn, "WARRIOR", "Ivo Marsh");
                captain.Weapons = [new(0, Sandbox.Shells.Bazooka, 19)];
            }
        );
        game.Relogin();
    }

    /// <summary>Accepts the convoy escort from its quest and closes the tips that open over the fight.</summary>
    static void EnterConvoy(Game game)
    {
        Register(game);
        game.Server.With(Fresh.Name, turn => Sandbox.QuestGoals.Begin(turn, Sandbox.QuestBattles.ConvoyEscort));
        game.Relogin();
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(Sandbox.QuestBattles.ConvoyEscort, false)!);
        game.Advance(seconds: 1);
        game.Click("QUESTS_ACCEPT");
        game.WaitUntil(() => BattleClient.Awaken, "the convoy's start", 60);
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the battle tips", 20);
        PopUpController.Instance.closeAllPopups();
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the tips closed");
    }
}
