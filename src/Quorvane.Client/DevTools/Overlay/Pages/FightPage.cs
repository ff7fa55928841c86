namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's battle page: a game master takes a general out of the battle, freezes the enemy's ships on the
/// battle server, blows up his own ship, leaves the battle, and picks the captain of an arena battle.
/// </summary>
public static class FightPage
{
    static string _lordIndInput = "lordInd";
    static int _lordIntInd = -1;

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState() => (_lordIndInput, _lordIntInd) = ("lordInd", -1);

    public static void DrawBattle(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        _lordIndInput = ImmediateGui.TextField(_lordIndInput, 120);
        if (ImmediateGui.Button("Escape from fight"))
            Send(
                InBattle(ServerCommand.ExitFromBattle)
                    .With(MessageField.LordId, DebugPanel.GetLordIdByInd(_lordIndInput))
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
        if (ImmediateGui.Button("Log pool"))
            Quorvane.Engine.DebugLog.Info(Stage.Find<Pool>()?.LogItemsCount() ?? "no pool currently exists");
        ImmediateGui.EndHorizontal();

        ImmediateGui.Space(10);
        if (ImmediateGui.Button("Exit battle"))
            BattleClient.ExitBattle();

        ImmediateGui.Space(30);
        DrawArenaController();
        if (ImmediateGui.Button("Show captain popup"))
            CaptainPopup.ShowPopup(PlayerModel.CurrPlayer?.GetGeneralByInd(0));
    }

    /// <summary>Freezes or frees the computer's ships of the entered battle; a replay names no battle.</summary>
    public static CommandData FreezeRequest(bool state)
    {
        var request = InBattle(ServerCommand.FreezeBots);
        request.SetBool("state", state);
        return request;
    }

    static CommandData InBattle(ServerCommand command) => new CommandData(command).WithEnteredBattle();

    static void DrawArenaController()
    {
        ImmediateGui.Label("Arena controller");
        ImmediateGui.Label("Create battle");
        ImmediateGui.BeginHorizontal();
        _lordIntInd = DebugPanel.NumericTextField(_lordIntInd, 60);
        if (ImmediateGui.Button("Set selected captain"))
        {
            if (PlayerModel.CurrPlayer?.GetGeneralByInd(_lordIntInd) is { } captain && _lordIntInd >= 0)
                ArenaController.SetGeneralForBattle(captain.Id);
            else
                Quorvane.Engine.DebugLog.Error("catpain not found");
        }
        ImmediateGui.EndHorizontal();
        NotYet.Call("arena battle tools");
    }

    static void Send(CommandData request) => DebugPanel.NetworkCommandsProcessorSendToServer(request);
}
