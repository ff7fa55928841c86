/*
 * Answers the captains' windows by forwarding to the static ArenaController, with the one lobby
 * test read directly from ArenaModel.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>The arena's answers to the captains' windows.</summary>
internal sealed class ArenaCaptains : IArenaCaptains
{
    public bool CantainIsReady(long id) => ArenaController.CantainIsReady(id);

    /// <summary>
    /// InBattle and Destroyed are not looked at here, unlike in CantainIsReady.
    /// </summary>
    public bool StandsReadyInLobby(long captainId) =>
        ArenaModel.GetCurrPlayerInLobby() is { IsReady: true } entry && entry.LordId == captainId;

    public void ChooseForBattle(long captainId) => ArenaController.SetGeneralForBattle(captainId);

    public void EnterCaptainsBattle(long captainId) => ArenaController.EnterCaptainsBattle(captainId);
}
