/*
 * Switches the fight scene between two sets of objects, the arena's and the battle's, along with
 * the matching interface held by FightGUIView. CreateHook picks the first side from
 * BattleClient.BattleEntered; later changes go through Show, which first clears popups. The view
 * registers itself per session in Instance.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.Battle;

/// <summary>The root of the fight scene's world: it shows either the arena or the battle, without a scene load.</summary>
public class FightView : Behaviour
{
    [Wired]
    internal SceneObject _arenaParent = null!;

    [Wired]
    internal BattleView _battleView = null!;

    /// <summary>None outside the fight scene.</summary>
    public static FightView? Instance
    {
        get => InSession<FightView?>.Value;
        private set => InSession<FightView?>.Value = value;
    }

    public void ShowBattle() => Show(arenaOrBattle: false);

    public void ShowArena()
    {
        // The chat is told only after Show has made the arena's objects active.
        Show(arenaOrBattle: true);
        ChatController.OnArenaShow();
    }

    public void Show(bool arenaOrBattle)
    {
        var popups = PopUpController.Instance;
        for (var times = 0; times < 3; times++)
            popups.closePopup();
        for (var times = 0; times < 3; times++)
            popups.closeAllPopups();
        popups.ResetScene();
        // Gives the arena a player to show when none is selected: the current player, with the
        // first base.
        if (!ShownSelection.IsCurrPlayerShown && PlayerModel.CurrPlayer != null)
            ShownSelection.SetPlayer(PlayerModel.CurrPlayerName, PlayerModel.Current.GetBaseIdByIndex(0));

        // The interface may be absent, in which case only the world's side is switched.
        var gui = FightGUIView.Instance;
        if (arenaOrBattle)
        {
            // Both branches turn the outgoing side off before turning the incoming one on.
            _battleView.Hide();
            gui?._battleGUIParent.SetActive(false);
            _arenaParent.SetActive(true);
            gui?._arenaGUIParent.SetActive(true);
        }
        else
        {
            _arenaParent.SetActive(false);
            gui?._arenaGUIParent.SetActive(false);
            gui?._battleGUIParent.SetActive(true);
            _battleView.Show();
        }
    }

    protected override void CreateHook()
    {
        Instance = this;
        var entered = BattleClient.BattleEntered;
        ShowInterfaceLayer(entered);
        _arenaParent.SetActive(!entered);
        if (entered)
            _battleView.Show();
        else
            _battleView.SceneObject.SetActive(false);
    }

    // The interface is built after the world, so its layers are set again once every part of the scene is there.
    protected override void FirstFrameHook() => ShowInterfaceLayer(BattleClient.BattleEntered);

    static void ShowInterfaceLayer(bool battle)
    {
        // During CreateHook the interface may not have registered yet; FirstFrameHook then makes
        // up for this return.
        if (FightGUIView.Instance is not { } gui)
            return;
        gui._battleGUIParent.SetActive(false);
        gui._arenaGUIParent.SetActive(false);
        (battle ? gui._battleGUIParent : gui._arenaGUIParent).SetActive(true);
    }

    protected override void DestroyHook()
    {
        // Only the registered view clears the slot, so destroying an older one leaves its
        // successor in place.
        if (Instance == this)
            Instance = null;
    }
}
