using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>
/// The closing window of a training fight: it shows the fight's front asteroid turning in its picture, and offers to
/// play a demo battle again, telling how many shells the captain takes into it, since the next one goes at once with
/// what is left of this one's.
/// </summary>
public class BattleFrontPopup : Behaviour
{
    public const string PopupName = "Battle/BattleFrontPopup";

    /// <summary>The decorations of a training fight hold this asteroid in front of the field.</summary>
    public const string AsteroidName = "AsteroidInBattleFront(Clone)";

    [Wired]
    internal RenderedObjectTexture _texture = null!;

    [Wired]
    internal LabelWidget _shellsLabel = null!;

    SceneObject? _shownObject;
    bool _started;
    (string Name, int Count, int Limit)? _shownShells;

    /// <summary>Opens the window over the finished fight, alone: every other popup closes first.</summary>
    public static void Show()
    {
        PopUpController.Instance.closeAllPopups();
        PopUpController.Instance.showPopUp(PopupName);
    }

    /// <summary>Whether a battle of the kind closes with this window: the trainings do, the demo battle among them.</summary>
    public static bool ClosesBattle(BattleType type) => type is BattleType.Training or BattleType.TrainingTutorial;

    /// <summary>
    /// Another training goes at once, with the shells that are left: a ship that carries few asks first, as the arena's
    /// lobby does, and a "no" leaves this window open, whose closing leads back to the arena and its Equip.
    /// </summary>
    public void RepeatButtonClick() =>
        Registered<IArenaBattles>.Current.AfterShellsConfirmation(confirmed =>
        {
            if (confirmed && this.Exists())
                Repeat();
        });

    void Repeat()
    {
        DebugLog.Info("repeat");
        var view = BattleView.Instance;
        BattleClient.ExitBattle();
        view.OrNull()?.DestroyDecorations();
        TutorialController.EndTutorial(false);
        TutorialHideableButtonsModel.Init();
        NetworkCommandsProcessor.Instance.SendStartDemoBattle(
            (answer, _) =>
            {
                if (answer.GetBool("success", false))
                    PopUpController.Instance.closePopup();
                else
                    PopUpController.Instance.showAlertWithMessageKey(answer.GetString("error", "") ?? "");
            }
        );
    }

    /// <summary>Closing the window leaves the finished fight, as the result window's close would have.</summary>
    public void Close()
    {
        PopUpController.Instance.closePopup();
        if (BattleClient.BattleEntered)
            BattleClient.ExitBattle();
    }

    protected override void EnableHook()
    {
        if (!_started)
        {
            _started = true;
            // Looked for in the battle's scenery, since the picture's own copy of it bears the same name.
            _shownObject = BattleView.Instance?.Decorations?.Transform.Find(AsteroidName)?.SceneObject;
            if (_shownObject != null)
            {
                _texture.Show(_shownObject);
                _shownObject.SetActive(false);
            }
        }
    }

    /// <summary>The captain's hold as the next training takes it, which the server books once this fight is over.</summary>
    protected override void FrameTick()
    {
        (string, int, int)? shells = PlayerModel.CurrPlayer?.GetGeneralById(
            BattleClient.CurrentGeneralIdForBattle,
            false
        )
            is { ship: { } ship } captain
            ? (captain.name, ship.getCurrentWeaponsCount, ship.weaponLimit)
            : null;
        if (shells == _shownShells)
            return;
        _shownShells = shells;
        _shellsLabel.SceneObject.SetActive(shells is not null);
        if (shells is var (name, count, limit))
            _shellsLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("BATTLE_FRONT_SHELLS"),
                name,
                count,
                limit
            );
    }

    protected override void DisableHook()
    {
        _shownShells = null;
        _texture.OrNull()?.Hide();
        _shownObject.OrNull()?.SetActive(true);
        _shownObject = null;
        _started = false;
    }
}
