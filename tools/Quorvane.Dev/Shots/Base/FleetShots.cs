/*
 * Opens the windows about captains and the starbase: training, hiring, skills, cards, presets,
 * hotkeys and cannons. Most methods take the player's first captain from Captain, or the starbase
 * of the first base, and pass it to a popup's Show, then pick a tab if needed. Some prepare state
 * first, in the client's model, in its preferences or on the server, and that has to come before
 * the window opens. The lookups use First or index 0, so the account must own the captains, bases
 * and cards they ask for.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;

namespace Quorvane.Dev;

/// <summary>Captains' hiring and training, and the starbase's cards.</summary>
static class FleetShots
{
    /// <summary>
    /// Read from the current player on each use, so it follows a change of PlayerModel.Current. The
    /// player must have at least one captain.
    /// </summary>
    static LordInfo Captain => PlayerModel.Current.OwnLords[0];

    [Shot("training-choice")]
    static void TrainingChoice(Game game) => CaptainTrainingView.OnTrainingClicked(Captain);

    [Shot("training-progress")]
    static void TrainingProgress(Game game)
    {
        // The tick passed lies one training interval before the server's present one: at tick 1000
        // with an interval of 100 it is 900. The window is then opened by the same call as in
        // TrainingChoice, and the captain's state alone sets the two apart.
        Captain.StartTraining(3, AppGlobalVariables.ServerTick - ConfigLordExperience.Training.interval);
        CaptainTrainingView.OnTrainingClicked(Captain);
    }

    [Shot("gallery-training")]
    static void TrainingPanels(Game game)
    {
        // The second captain is the one put in training here; the first goes to the gallery as he
        // is. The player needs two.
        var trainee = PlayerModel.Current.OwnLords[1];
        trainee.StartTraining(3, AppGlobalVariables.ServerTick - ConfigLordExperience.Training.interval);
        TrainingGallery.Open(Captain, trainee);
    }

    [Shot("hire-captain")]
    static void Hire(Game game)
    {
        // A fixed seed makes the random turns repeat from run to run. It is set before the view
        // opens, so that the view can draw from it.
        HireLordView.Turns = new Random(1);
        HireLordView.Show(false);
    }

    [Shot("starbase")]
    static void Starbase(Game game)
    {
        StarbasePopup.Show();
        game.Advance(seconds: 2);
    }

    [Shot("starbase-shells")]
    static void StarbaseShells(Game game)
    {
        StarbasePopup.Show();
        game.Settle();
        var starbase = PlayerModel.Current.Bases[0].Starbase!;
        var cannon = starbase.GetCannonByIndex(0);
        // The slot is made here, not taken from the player's storage, so the shot does not hang on
        // what is in stock. Its weapon type is read from the cannon at index 0, which keeps both
        // sides of the transaction alike.
        var stock = new StorageSlot(new BaseWeaponInfo(60, cannon.weaponType));
        WeaponTransactionView.Show(new WeaponTransaction(0, cannon.weaponType, 40, stock, null, starbase));
        game.Advance(seconds: 1);
    }

    [Shot("starbase-radars")]
    static void StarbaseRadars(Game game)
    {
        StarbasePopup.Show();
        game.Settle();
        // Instance is there only once the popup has been shown. The tab's handler is called
        // directly, with no click.
        StarbasePopup.Instance!.OnRadarsTabShown();
        game.Advance(seconds: 2);
    }

    [Shot("starbase-cannon-info", Alone = true)]
    static void StarbaseCannonInfo(Game game)
    {
        // The officer's card is installed in the main base's starbase on the server, and the sync
        // brings it to the client before the popup opens and its first cannon is clicked.
        game.Server.With(
            game.Player.Name,
            turn =>
                Sandbox
                    .Starbases.Of(turn, turn.MainBase.Id)
                    .Cards.Add(Sandbox.Cards.MakeInstalled(turn, Sandbox.CardKind.OFFICER, "GUNNER"))
        );
        game.Sync();
        StarbasePopup.Show();
        game.Settle();
        game.Click(game.The<StarbasePopup>().SceneObject.GetAllInChildren<StarBaseCannonItemUI>()[0]);
        game.Settle();
    }

    [Shot("hangar", Alone = true)]
    static void Hangar(Game game)
    {
        game.Click("Hangar");
        // Both conditions are needed: the hangar must be the current scene, and the change of
        // scenes must be over.
        game.WaitUntil(() => Stage.Current == Scene.Hangar && !Scene.IsSceneChanging, "the hangar");
        game.Advance(seconds: 3);
    }

    [Shot("captain-level-up")]
    static void LevelUp(Game game) => GeneralLevelUpPopup.Show(Captain);

    [Shot("starbase-chooser")]
    static void Chooser(Game game) => game.The<AsteroidSelectionPanelView>().ShowPopupSelection();

    [Shot("captain")]
    static void CaptainWindow(Game game) => CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);

    [Shot("captain-detailed-ship", Alone = true)]
    static void CaptainWindowDetailed(Game game)
    {
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
        // The click goes by the control's caption, after the window has opened in whatever view it
        // starts with.
        game.Click("Simple ship view");
    }

    [Shot("gallery-starbase")]
    static void StarbaseCards(Game game) => StarbaseGallery.Open();

    [Shot("captain-statistics")]
    static void CaptainStatistics(Game game)
    {
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
        // With no popup instance the change of tab is skipped without an error, and no other tab
        // is chosen.
        CaptainPopup.Instance?.SetActiveTab(CaptainPopup.StatisticsTab);
    }

    [Shot("captain-ship")]
    static void ShipWindow(Game game) => ShipViewNotBattle.Show(Captain);

    [Shot("captain-skills")]
    static void CaptainSkills(Game game)
    {
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
        CaptainPopup.Instance?.SetActiveTab(CaptainPopup.SkillsTab);
    }

    [Shot("captain-skill")]
    static void SkillInformation(Game game) =>
        SkillInfoView.Show(Captain.GetSkill(TreeSkillCategory.WEAPON, "BEAM_CONTROL"), Captain);

    [Shot("captain-skill-ship")]
    static void PilotingSkillInformation(Game game) =>
        SkillInfoView.Show(Captain.GetSkill(TreeSkillCategory.PILOT, "PILOT_SKILL_2"), Captain);

    [Shot("captain-cards")]
    static void CaptainCards(Game game)
    {
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
        CaptainPopup.Instance?.SetActiveTab(CaptainPopup.CardsTab);
    }

    [Shot("starbase-cards")]
    static void StarbaseCardsTab(Game game)
    {
        // The popup is opened here through the base's own button, by its caption, and not through
        // StarbasePopup.Show.
        game.Click("Starbase");
        game.The<StarbasePopup>().OnCardsTabShown();
    }

    /// <summary>
    /// Needs at least one officer's card among the player's cards, and a starbase on the first
    /// base.
    /// </summary>
    [Shot("card-set-unset")]
    static void SetUnsetCard(Game game) =>
        SetUnsetCardPopup.Show(PlayerModel.Current.Cards.GetOfficers().First(), PlayerModel.Current.Bases[0].Starbase!);

    [Shot("card-set-unset-on-captain")]
    static void SetUnsetCardOnCaptain(Game game) =>
        SetUnsetCardPopup.Show(Captain.CardsHolder.GetImproves().First(), Captain);

    /// <summary>
    /// Pairs the first contract with the first officer, so the player must hold one of each.
    /// </summary>
    [Shot("card-contract-apply")]
    static void ContractApply(Game game) =>
        ContractApplyPopupView.Show(
            PlayerModel.Current.Cards.GetContracts().First(),
            PlayerModel.Current.Cards.GetOfficers().First(),
            PlayerModel.Current.Bases[0].Id,
            -1
        );

    [Shot("captain-presets")]
    static void CaptainPresets(Game game)
    {
        // The preset is saved and the preference set before the popup opens, so that both are in
        // place when it is built.
        PresetsManager.SavePreset(Captain.Id, 0, "Rockets first");
        Preferences.SetInt(ShipViewNotBattle.PresetsShownKey, 1);
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
    }

    [Shot("captain-hotkeys")]
    static void CaptainHotkeys(Game game)
    {
        // CaptainPresets sets this same key to 1, so it is put back to 0 here and the order of the
        // two shots does not matter.
        Preferences.SetInt(ShipViewNotBattle.PresetsShownKey, 0);
        CaptainPopup.ShowPopup(Captain, PlayerModel.Current.OwnLords);
        game.Settle();
        // If the popup, its armory tab or a hotkeys view is missing, the pattern fails and the
        // shot stays on the captain's window. The first hotkeys view is used when there are
        // several.
        if (
            CaptainPopup
                .Instance?._shipViewArmoryTab?.SceneObject.GetAllInChildren<HotkeysSettingView>()
                .FirstOrDefault() is
            { } keys
        )
        {
            keys._editToggle?.IsChecked = true;
            // The handler is called by hand after the toggle is set, so the change takes effect
            // without a click.
            keys.HotkeysToggleChanged();
        }
    }
}
