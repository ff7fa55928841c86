/*
 * Holds two session-wide switches, autopilot and auto-shooting, and sends the requests that change
 * them. The Set methods only send; the stored flags move when an On handler runs. Each handler
 * that turns its own switch on clears the other, then refreshes the battle interface.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The server's autopilot and auto-shooting of the player's ship: the two confirmed switches and their
/// requests. The two exclude each other.</summary>
public static class AutoPilotController
{
    static readonly SessionLocal<bool> _autopilotOn = new();

    static readonly SessionLocal<bool> AutoShootingOnHeld = new();
    public static bool AutoShootingOn
    {
        get => AutoShootingOnHeld.Value;
        private set => AutoShootingOnHeld.Value = value;
    }

    /// <summary>Always on in a battle whose preset flies by autopilot only.</summary>
    public static bool AutopilotOn
    {
        // In an autopilot-only battle this reads true even after the setter stored false.
        get => _autopilotOn.Value || BattleInstance.Instance is { OnlyAutopilot: true };
        set => _autopilotOn.Value = value;
    }

    public static void Init()
    {
        _autopilotOn.Value = false;
        AutoShootingOn = false;
    }

    /// <summary>
    /// Empty during a replay, otherwise the entered battle's id, which may be null.
    /// </summary>
    static string? BattleId => BattleRepeatController.ReplayIsPlaying ? "" : BattleClient.EnteredBattleId;

    public static void SetAutopilotEnabled(bool enabled, SendToServerResponseDelegate? onResponse)
    {
        var shipId = ShipManager.ControlledShipId;
        if (enabled)
            NetworkCommandsProcessor.Instance.SendActivateAutopilot(shipId, BattleId, OnAutoPilotChanged, onResponse);
        else
            NetworkCommandsProcessor.Instance.SendDeActivateAutopilot(shipId, BattleId, OnAutoPilotChanged, onResponse);
    }

    public static void SetAutoShootingEnabled(bool enabled, SendToServerResponseDelegate? onResponse)
    {
        // An empty id, as in a replay, is turned into null before it is offered as the optional
        // field.
        var request = new CommandData(ServerCommand.EnableAutoShooting)
            .WithOptional(MessageField.BattleId, string.IsNullOrEmpty(BattleId) ? null : BattleId)
            .With("enabled", enabled);
        NetworkCommandsProcessor.SendToServer(request, onResponse);
    }

    /// <summary>
    /// The direction is taken from the command of the request, not from the answer, so a missing
    /// request counts as switching off. On an error the flag keeps its value and the player sees
    /// the message.
    /// </summary>
    public static void OnAutoPilotChanged(CommandData responseData, CommandData? requestData)
    {
        var error = NetworkCommandsProcessor.GetError(responseData);
        if (error.Length == 0)
            OnAutopilotEnabledResponse(requestData?.GetServerCommand() == ServerCommand.ActivateAutopilot);
        else
            PopUpController.Instance.showAlertWithMessageKey(error);
        // Runs after an error too, so the button is redrawn from the unchanged flag.
        BattleGUIView.UpdateAutoPilotView();
    }

    public static void OnAutopilotEnabledResponse(bool enabled)
    {
        _autopilotOn.Value = enabled;
        // Only switching on touches the other flag; switching autopilot off leaves auto-shooting
        // as it was.
        if (enabled)
            AutoShootingOn = false;
        BattleGUIView.UpdateAutoPilotView();
    }

    public static void OnAutoShootingEnabledResponse(bool enabled)
    {
        AutoShootingOn = enabled;
        if (enabled)
            _autopilotOn.Value = false;
        BattleGUIView.UpdateAutoShootingView();
    }
}
