namespace Quorvane.Client.Arena;

/// <summary>What the rest of the game asks of the arena.</summary>
public static class ArenaController
{
    /// <summary>Whether the player waits in a lobby, ready to fight with this general.</summary>
    public static bool CantainIsReady(long id) =>
        ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) is { IsReady: true, InBattle: false, Destroyed: false } player
        && player.LordId == id;

    /// <summary>Chooses the captain for the next battle, unless the player already stands ready in a lobby.</summary>
    public static void SetGeneralForBattle(long lordId)
    {
        if (ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) is { IsReady: true })
            return;
        ArenaModel.SetGeneralForBattle(lordId);
    }

    /// <summary>Joins the fight in which the captain stands; a captain who is no longer in one sends the generals again.</summary>
    public static void EnterCaptainsBattle(long capId)
    {
        SetGeneralForBattle(capId);
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.EnterGeneralsBattle).With("lordId", capId),
            (answer, _) =>
            {
                string error = NetworkCommandsProcessor.GetError(answer);
                if (error.Length == 0)
                    return;
                PopUpController.Instance.showAlertWithMessageKey(error);
                if (error == "NOT_IN_BATTLE")
                    SyncCommand.SendUpdateGenerals();
            }
        );
    }

    /// <summary>Creates the battle of a quest's battle preset.</summary>
    public static void CreateBattle(long questId, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleCreateFromQuest).With("id", questId),
            (answer, _) => onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer))
        );

    /// <summary>Selects the general for the joined battle and says it is ready.</summary>
    public static void SendGetReady(long captainId, Action? onResponse)
    {
        SetGeneralForBattle(captainId);
        NotYet.Call("the ready command of the joined lobby");
        onResponse?.Invoke();
    }
}
