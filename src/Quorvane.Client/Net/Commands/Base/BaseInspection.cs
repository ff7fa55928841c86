using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The inspection of another player's bases: its request, and its answer read into that player's model.</summary>
public static class BaseInspection
{
    public static void Send(string playerName, bool isAlien, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            Request(playerName, isAlien),
            (answer, _) => OnResponse(answer, playerName, onResponse)
        );

    /// <summary>An alien's inspection names the alien twice: as the player and as the one interacted with.</summary>
    public static CommandData Request(string playerName, bool isAlien) =>
        isAlien
            ? new CommandData(ServerCommand.DiplomacyGetAlienInspectionData)
                .With("playerName", playerName)
                .With("interactingUserName", playerName)
            : new CommandData(ServerCommand.DiplomacyGetInspectionData).With("interactingUserName", playerName);

    public static void OnResponse(CommandData responseData, string playerName, Action<bool>? onResponse)
    {
        var accepted = DirectRequest.Accepted(responseData);
        if (accepted)
            PlayerModelDeserializer.CreateOrUpdateAnotherPlayer(responseData, playerName);
        onResponse?.Invoke(accepted);
    }
}
