/*
 * Shows one recorded battle as a row and forwards its buttons to playback, results, saving and
 * deletion. Build has to run first, since the replay buttons do nothing while _data is null; it
 * also keeps the list type and index, so that a reveal can build the same row again. Whether the
 * outcome may be seen is not stored here but asked of BattleRepliesPopupView by battle id. Saving
 * and toggling are static, so they work without a row of this class.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile.Replays;

/// <summary>One battle in a profile's replay list: its result, title and date, both teams, and what to do with it.</summary>
public class BattleRepeatSlot : Behaviour
{
    const float ButtonsRepositionDelay = 0.05f;

    [Wired]
    internal SpriteWidget _victorySprite = null!;

    [Wired]
    internal LabelWidget _name = null!,
        _date = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _id;

    [Wired(Optional = true)]
    internal SceneObject? _tween;

    [Wired]
    internal SceneObject _saveButton = null!,
        _deleteButton = null!;

    [Wired(Optional = true)]
    internal TableLayout? _buttonsTable;

    [Wired(Optional = true)]
    internal List<WaitingArrowWithBlackout> _resultsWaitings = [],
        _playWaitings = [];

    [Wired]
    internal SceneObject _spoilerAlert = null!;

    [Wired]
    internal ReplayTeamView _redTeam = null!,
        _blueTeam = null!;

    RepeatsType _type = RepeatsType.Saved;
    bool _open;
    RepeatInfo? _data;
    int _ind;

    public RepeatInfo? Data => _data;

    /// <summary>A saved replay of the current player's own profile, which may be deleted but not saved again.</summary>
    public bool OwnSavedReplayShown => ProfileView2.IsOwnProfile && _type == RepeatsType.Saved;

    public void Build(RepeatInfo data, RepeatsType type, int index)
    {
        (_data, _type, _ind) = (data, type, index);
        _victorySprite.SpriteName = data.isWin ? "win-mission" : "defeat-mission";
        _name.Text = Title(data);
        _id?.Text = index.ToString(CultureInfo.InvariantCulture) + ".";
        _date.Text = data.dateFormatted;
        RefreshSpoiler();
        // The control's name joins result and battle type, so rows that agree in both get the same
        // name.
        if (_tween?.Get<TutorialControl>() is { } control)
            control.Name = (data.isWin ? "WIN" : "LOSE") + " " + data.type;
        // One of the two buttons shows at a time: delete in the own saved list, save in the own
        // recent list and in both lists of another player.
        _saveButton.SetActive(!OwnSavedReplayShown);
        _deleteButton.SetActive(OwnSavedReplayShown);
        // The layout has to follow the switch of buttons above, and the table may be gone when the
        // delay ends, hence OrNull.
        if (_buttonsTable != null)
            MainLoopInstance.ExecuteAfterDelay(ButtonsRepositionDelay, () => _buttonsTable.OrNull()?.Reposition());
        bool spoiled = BattleRepliesPopupView.GetReplaySpoiled(data.id);
        _redTeam.Show([.. data.Ships.Where(ship => ship.TeamName == "RED")], spoiled);
        // Whatever is not RED lands here, including ships whose record has no team name, which is
        // read as an empty string.
        _blueTeam.Show([.. data.Ships.Where(ship => ship.TeamName != "RED")], spoiled);
    }

    /// <summary>The battle's kind, or its preset's title, and the name it was saved under.</summary>
    public static string Title(RepeatInfo data) =>
        (
            data.preset.Length == 0
                ? QuorvaneLocalization.getValue("ARENA_BATTLE_RESULT_" + data.type)
                : QuorvaneLocalization.getValue(data.preset + "_TITLE")
        )
        + " "
        + data.name;

    // The won or lost picture is the outcome itself, so it stays covered with the rest until the player reveals it.
    void RefreshSpoiler()
    {
        bool covered = _data != null && !BattleRepliesPopupView.GetReplaySpoiled(_data.id);
        _spoilerAlert.SetActive(covered);
        _victorySprite.SceneObject.SetActive(!covered);
    }

    public void OnSpoilReplayClicked()
    {
        if (_data == null)
            return;
        // The reveal is recorded before the redraw because RefreshSpoiler and Build both read it
        // back by id. With no popup open nothing is recorded and the row stays covered.
        BattleRepliesPopupView.Instance?.SetReplaySpoiled(_data.id);
        RefreshSpoiler();
        // The team views receive the revealed state as an argument, so they show destroyed ships
        // only after being built again.
        Build(_data, _type, _ind);
    }

    public void OnPlayPressed()
    {
        if (_data == null)
            return;
        // Read before playback starts, because the callback runs later, when another profile may
        // be the shown one.
        string owner = ProfileView2.ShownPlayer;
        ShowAll(_playWaitings, true);
        BattleSession.Current.PlayReplay(
            _data.id,
            BattleVisualizationConfig.GetDecorationsByBattlePreset(_data.preset),
            success =>
            {
                ShowAll(_playWaitings, false);
                // This does not depend on the row: the replays are reopened for the remembered
                // owner even if the row was destroyed during playback.
                if (success)
                    ProfileController2.OpenRepaysWhenPossible(owner);
            }
        );
    }

    public void OnResultsPressed()
    {
        if (_data == null)
            return;
        ShowAll(_resultsWaitings, true);
        BattleSession.Current.WatchReplayResults(
            _data.id,
            BattleVisualizationConfig.GetDecorationsByBattlePreset(_data.preset),
            _ => ShowAll(_resultsWaitings, false)
        );
    }

    void ShowAll(List<WaitingArrowWithBlackout> waitings, bool shown)
    {
        // Playback and results answer later, when the row and its arrows may already be destroyed.
        if (!this.Exists())
            return;
        foreach (var waiting in waitings)
            if (shown)
                waiting.ShowWaiting();
            else
                waiting.Hide();
    }

    public void OnDeleteClick()
    {
        // The pattern copies _data, so the confirmation deletes the replay the row held at the
        // click, even if the row is rebuilt for another battle meanwhile.
        if (_data is not { } replay)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    ProfileController2.SendDeleteBattleRepeat(replay, null);
            },
            QuorvaneLocalization.getValue("PROFILE_DELETE_TITLE")
        );
    }

    public void OnSaveClick()
    {
        if (_data != null)
            OnSaveRepeatPressed(_data.id);
    }

    /// <summary>Asks for a name and saves the battle; at the limit it offers the service that raises it.</summary>
    public static void OnSaveRepeatPressed(string battleId)
    {
        string hint = QuorvaneLocalization.getValue("YOU_CAN_TYPE_HERE");
        InputStringPopup.Show(
            name =>
            {
                // The popup answers with its hint when nothing was typed, which names nothing.
                if (string.IsNullOrWhiteSpace(name) || name == hint)
                    return;
                ProfileController2.SendSaveBattleReplay(
                    battleId,
                    name,
                    (_, error) =>
                    {
                        // Success and other errors end here. At the limit a purchase is offered,
                        // and if it goes through, the same id and name are sent again, this time
                        // without a callback.
                        if (error != "BATTLE_REPEAT_LIMIT")
                            return;
                        PremiumServicesView.ShowBuyServiceProposition(
                            null,
                            PremiumServicesConfig.IncreasingReplayLimit,
                            bought =>
                            {
                                if (bought)
                                    ProfileController2.SendSaveBattleReplay(battleId, name, null);
                            }
                        );
                        PopUpController.Instance.showAlertWithMessageKey("BATTLE_REPEAT_LIMIT");
                    }
                );
            },
            QuorvaneLocalization.getValue("SAVE_REPLAY_QUESTION"),
            hint
        );
    }

    public void TweenSlot(bool forward) => Toggle(ref _open, forward, _tween);

    /// <summary>An open row always closes; a closed one opens only when asked forwards.</summary>
    public static void Toggle(ref bool open, bool forward, SceneObject? details)
    {
        if (!open && !forward)
            return;
        // The flag flips even when details is null, so the caller's state keeps alternating for a
        // row that has nothing to unfold.
        open = !open;
        details?.SetActive(open);
    }
}
