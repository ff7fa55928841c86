using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>
/// While the battle lobby window is the top popup, a chat panel stands in front of it, so that the players who wait in
/// the lobby can talk in its channel; once the window goes, the panel goes back to its own depth.
/// </summary>
static class LobbyChatDepth
{
    /// <summary>How far in front of the lobby window the panel stands: behind the popups that open over the lobby.</summary>
    const float InFrontOfLobby = 40;

    /// <summary>The battle lobby window when it is the top popup.</summary>
    public static SceneObject? LobbyWindowOnTop() =>
        PopUpController.Instance.OrNull()?.getLastActivePopUp() is { } top
        && Registered<IArenaLobby>.Current.IsLobbyWindow(top)
            ? top
            : null;

    /// <summary>
    /// Moves the panel in front of the lobby window or back to its resting depth; tells whether it stands lifted. A
    /// panel that waits for the lobby's channel stays behind the window while the player only chooses a battle.
    /// </summary>
    public static bool Follow(Transform panel, bool lifted, float restingZ, bool onceJoined = false)
    {
        if (LobbyWindowOnTop() is { } lobby && (!onceJoined || Registered<IArenaLobby>.Current.Joined))
        {
            float z = lobby.Transform.Position.Z - InFrontOfLobby;
            if (panel.Position.Z != z)
                panel.Position = panel.Position with { Z = z };
            return true;
        }
        if (lifted)
            panel.LocalPosition = panel.LocalPosition with { Z = restingZ };
        return false;
    }
}
