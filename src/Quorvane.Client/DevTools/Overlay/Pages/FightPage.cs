/*
 * Draws the battle controls of the overlay and turns button presses into server commands or calls
 * to the arena controller. DrawBattle handles the battle already entered: it builds CommandData
 * records and passes them to Send, which hands them to DebugPanel. It then calls
 * DrawArenaController, which picks a captain and goes on to creating, joining and listing arena
 * battles. Those parts act through ArenaController and show what ArenaModel holds at the time of
 * the draw. Inputs survive between draws in the SessionLocal fields, except the battle id, which
 * is kept on SupportPage.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's battle page: a game master takes a general out of the battle, freezes the enemy's ships on the
/// battle server, blows up his own ship, leaves the battle, and picks the captain of an arena battle.
/// </summary>
public static class FightPage
{
    static readonly SessionLocal<string> _lordIndInput = new(() => "lordInd");
    /// <summary>
    /// Position of the captain in the player's list of generals; -1 stands for none chosen and is
    /// refused by the "Set selected captain" button.
    /// </summary>
    static readonly SessionLocal<int> _lordIntInd = new(() => -1);
    static readonly SessionLocal<BattleType> _type = new(() => BattleType.Training);
    static readonly SessionLocal<int> _bet = new();
    static readonly SessionLocal<bool> _vsAliens = new(() => true);
    static readonly SessionLocal<bool> _createTeam = new();
    /// <summary>
    /// Shared by the boss card row and the quest row of DrawCreating, so a number typed in one also
    /// appears in the other.
    /// </summary>
    static readonly SessionLocal<long> _cardModelId = new(() => 1);
    static readonly SessionLocal<long> _lordId = new(() => -1);
    static readonly SessionLocal<string> _invitedPlayer = new(() => "");

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_lordIndInput.Value, _lordIntInd.Value, _type.Value, _bet.Value) = ("lordInd", -1, BattleType.Training, 0);
        (_vsAliens.Value, _createTeam.Value, _cardModelId.Value, _lordId.Value, _invitedPlayer.Value) = (
            true,
            false,
            1,
            -1,
            ""
        );
    }

    /// <summary>
    /// Buttons act during the draw itself. Where a condition follows a button with &amp;&amp;, the
    /// button must stay first, or it would vanish whenever the condition fails.
    /// </summary>
    public static void DrawBattle(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        _lordIndInput.Value = ImmediateGui.TextField(_lordIndInput.Value, 120);
        // The typed text is turned into a general's id by DebugPanel at the moment of the press,
        // and the id is added to a record that already carries the entered battle.
        if (ImmediateGui.Button("Escape from fight"))
            Send(
                InBattle(ServerCommand.ExitFromBattle)
                    .With(MessageField.LordId, DebugPanel.GetLordIdByInd(_lordIndInput.Value))
            );
        ImmediateGui.EndHorizontal();

        ImmediateGui.Space(30);
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Freeze bots"))
            Send(FreezeRequest(true));
        if (ImmediateGui.Button("Unfreeze bots"))
            Send(FreezeRequest(false));
        ImmediateGui.EndHorizontal();

        ImmediateGui.Space(30);
        // Needs both a current ship and an entered battle; lacking either, the press sends
        // nothing. The ship is captured by the pattern, so the id sent below belongs to the same
        // ship that was tested.
        if (
            ImmediateGui.Button("Harakiri")
            && BattleInstance.CurrentShip is { } ship
            && BattleClient.EnteredBattleId != null
        )
        {
            var request = new CommandData(ServerCommand.SelfDestructionInBattle);
            request.SetString("battleId", BattleClient.EnteredBattleId);
            request.SetLong("lordId", ship.LordId);
            Send(request);
        }

        ImmediateGui.Space(10);
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Log starbase configs"))
            BattleResourceContainer.Instance?.LogStarbaseModelDependentConfig();
        // Outside a scene with a pool the search gives null, and the log then gets the fallback
        // sentence instead of a count.
        if (ImmediateGui.Button("Log pool"))
            Quorvane.Engine.DebugLog.Info(Stage.Find<Pool>()?.LogItemsCount() ?? "no pool currently exists");
        ImmediateGui.EndHorizontal();

        ImmediateGui.Space(10);
        if (ImmediateGui.Button("Exit battle"))
            BattleClient.ExitBattle();

        ImmediateGui.Space(30);
        DrawArenaController();
        // The captain chosen for the arena comes first, and the player's first general stands in
        // when none is chosen. Without a player the popup is given null.
        if (ImmediateGui.Button("Show captain popup"))
            CaptainPopup.ShowPopup(ArenaModel.CurrentGeneralForBattle ?? PlayerModel.CurrPlayer?.GetGeneralByInd(0));
    }

    /// <summary>Freezes or frees the computer's ships of the entered battle; a replay names no battle.</summary>
    public static CommandData FreezeRequest(bool state)
    {
        // Builds the record without sending it; the two buttons in DrawBattle pass true to freeze
        // and false to unfreeze, then hand the result to Send.
        var request = InBattle(ServerCommand.FreezeBots);
        request.SetBool("state", state);
        return request;
    }

    /// <summary>
    /// Common start for the escape and freeze requests, which add their own fields to the record it
    /// returns.
    /// </summary>
    static CommandData InBattle(ServerCommand command) => new CommandData(command).WithEnteredBattle();

    static void DrawArenaController()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Arena controller");
        if (ImmediateGui.Button("Show popup"))
            BattleLobbyView.ShowFromCreateBattle();
        ImmediateGui.EndHorizontal();
        ImmediateGui.Label(string.Format(CultureInfo.InvariantCulture, "Curr state:{0}", ArenaController.GetState()));
        ImmediateGui.Label("Create battle");
        ImmediateGui.BeginHorizontal();
        _lordIntInd.Value = DebugPanel.NumericTextField(_lordIntInd.Value, 60);
        if (ImmediateGui.Button("Set selected captain"))
        {
            // Both tests must hold: a general has to be found and the index must not be negative.
            // The starting value of -1 therefore ends in the logged error and leaves the arena's
            // captain as it was.
            if (PlayerModel.CurrPlayer?.GetGeneralByInd(_lordIntInd.Value) is { } captain && _lordIntInd.Value >= 0)
                ArenaController.SetGeneralForBattle(captain.Id);
            else
                Quorvane.Engine.DebugLog.Error("catpain not found");
        }
        ImmediateGui.EndHorizontal();
        DrawCreating();
        DrawJoining();
        DrawLists();
    }

    static void DrawCreating()
    {
        ImmediateGui.BeginHorizontal();
        // No typed text is kept here: the stored type is turned into its name for display, and the
        // returned text is turned back into a type in the same step. The box thus shows the name
        // of the stored type on the next draw.
        _type.Value = Entity.StringToBattleType(ImmediateGui.TextField(Entity.BattleTypeToString(_type.Value), 160));
        ImmediateGui.Label("bet:");
        _bet.Value = DebugPanel.NumericTextField(_bet.Value, 80);
        _vsAliens.Value = ImmediateGui.Toggle(_vsAliens.Value, "vs aliens");
        _createTeam.Value = ImmediateGui.Toggle(_createTeam.Value, "team");
        if (ImmediateGui.Button("Create"))
            ArenaController.CreateBattle(_type.Value, Credits(_bet.Value), _vsAliens.Value, _createTeam.Value, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("boss card id:");
        _cardModelId.Value = DebugPanel.NumericTextField(_cardModelId.Value, 100);
        // The id must name a card of the player that is a boss card. A missing player, an unknown
        // id or another kind of card makes the press do nothing.
        if (ImmediateGui.Button("Create") && PlayerModel.CurrPlayer?.GetCard(_cardModelId.Value) is BossCardModel boss)
            ArenaController.CreateBattle(boss, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("quest id:");
        _cardModelId.Value = DebugPanel.NumericTextField(_cardModelId.Value, 100);
        // Unlike the boss row, the quest id goes to the controller as a bare number, with no
        // lookup among the player's cards.
        if (ImmediateGui.Button("Create"))
            ArenaController.CreateBattle(_cardModelId.Value, null);
        ImmediateGui.EndHorizontal();
    }

    static void DrawJoining()
    {
        // The three rows edit the same SupportPage.BattleId, so an id typed in one is used by the
        // others too. The row stores the edit before it reports the press, so the action gets the
        // current text.
        if (BattleIdRow("Join"))
            ArenaController.JoinBattle(SupportPage.BattleId, null);
        if (BattleIdRow("Leave"))
            ArenaController.LeaveBattle(SupportPage.BattleId, null);
        if (BattleIdRow("Remove invite"))
            ArenaController.RemoveInvite(SupportPage.BattleId);

        ImmediateGui.BeginHorizontal();
        _lordId.Value = DebugPanel.NumericTextField(_lordId.Value, 100);
        if (ImmediateGui.Button("Get ready"))
            ArenaController.SendGetReady(_lordId.Value, null);
        if (ImmediateGui.Button("Get unready"))
            ArenaController.SendGetUnready(null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("invited player name");
        _invitedPlayer.Value = ImmediateGui.TextField(_invitedPlayer.Value, 160);
        if (ImmediateGui.Button("Invite"))
            ArenaController.Invite(_invitedPlayer.Value, null);
        if (ImmediateGui.Button("Kick"))
            ArenaController.Kick(_invitedPlayer.Value, null);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>
    /// Draws one row and returns whether its button was pressed. The result is held in a local so
    /// that the horizontal group is closed before the caller acts on it.
    /// </summary>
    static bool BattleIdRow(string action)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("battle id:");
        SupportPage.BattleId = ImmediateGui.TextField(SupportPage.BattleId, 200);
        bool pressed = ImmediateGui.Button(action);
        ImmediateGui.EndHorizontal();
        return pressed;
    }

    static void DrawLists()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Battles list");
        if (ImmediateGui.Button("Update"))
            ArenaController.UpdateBattles();
        ImmediateGui.EndHorizontal();
        // The returned text is ignored, which makes the box read-only in effect: the list is built
        // anew from the model on the next draw.
        ImmediateGui.TextArea(BattlesList(ArenaModel.ArenaAccessibleBattles, withOwner: false));
        ImmediateGui.Label("Invites list");
        ImmediateGui.TextArea(BattlesList(ArenaModel.Invitations, withOwner: true));

        // Start and player controls make sense only for a joined battle, so the method stops here
        // without one. No horizontal group is open at this point, so leaving early keeps the
        // groups paired.
        if (ArenaModel.JoinedBattle is not { } joined)
        {
            ImmediateGui.Label("No battle joined");
            return;
        }
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(string.Format(CultureInfo.InvariantCulture, "Joined battle:{0}", joined.Type));
        if (ImmediateGui.Button("Start immediately"))
            ArenaController.StartImmediately(null);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Users list");
        if (ImmediateGui.Button("Update"))
            ArenaController.SendUpdatePlayersList();
        ImmediateGui.EndHorizontal();
        // A missing player list is shown as an empty one, which gives the single line "count = 0".
        ImmediateGui.TextArea(PlayersList(ArenaModel.Players ?? []));
    }

    /// <summary>The lines of a list of battles as the page shows them, the count first.</summary>
    public static string BattlesList(IReadOnlyList<PresetBattleModel> battles, bool withOwner)
    {
        // The count line is written even for an empty list. Each battle then takes one line, and
        // the owner is added before the line break when asked for, as the invites list does.
        var text = new StringBuilder("count = ").Append(battles.Count).Append('\n');
        foreach (var battle in battles)
        {
            text.Append(CultureInfo.InvariantCulture, $"{battle.Type} bet={battle.Credits} level={battle.LevelEnemy}");
            if (withOwner)
                text.Append(CultureInfo.InvariantCulture, $", owner={battle.OwnerName}");
            text.Append('\n');
        }
        return text.ToString();
    }

    static string PlayersList(IReadOnlyList<BattleLobbyPlayerModel> players)
    {
        var text = new StringBuilder("count = ").Append(players.Count).Append('\n');
        foreach (var player in players)
            text.Append(CultureInfo.InvariantCulture, $"{player.UserName} {player.IsReady} {player.TypeShip}\n");
        return text.ToString();
    }

    /// <summary>
    /// Wraps the bet as a container with a single Credits entry, the form CreateBattle takes. A bet
    /// of 0 still produces an entry with the value 0, not an empty container.
    /// </summary>
    static EntityContainer Credits(int bet) => new(new Dictionary<EntityType, int> { [EntityType.Credits] = bet });

    static void Send(CommandData request) => DebugPanel.NetworkCommandsProcessorSendToServer(request);
}
