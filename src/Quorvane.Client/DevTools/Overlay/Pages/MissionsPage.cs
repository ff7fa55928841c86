/*
 * Draws the mission tools of the debug overlay and starts the chosen action in the same pass in
 * which its button reports a click. DrawMissions draws the part open to all roles and calls
 * DrawGameMasterTools only when the role check passes. The tools keep no state here: they read the
 * typed mission id from the panel, the target player from DebugPanel.InteractingUserName and the
 * missions from the current player. The two raid buttons meet in CreatePirateRaid, while the
 * answer to the list request comes back later in OnMissionsGetAll.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's missions page: every role lists the missions in the console and opens the missions window; a game
/// master also fakes missions and events, teleports missions, sends raids and robberies at a player and takes a few
/// shortcuts of science and diplomacy.
/// </summary>
public static class MissionsPage
{
    const int MostRaidSpies = 5;

    public static void DrawMissions(DebugPanel panel, float width, float height)
    {
        if (ImmediateGui.Button("MissionsGetAll"))
            NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.MissionGetAll), OnMissionsGetAll);
        if (ImmediateGui.Button("show missions popup"))
            MissionsPopup.Show();
        if (DebugPanel.ClientRoleNotLess(ClientRoleType.GAME_MASTER))
            DrawGameMasterTools(panel);
    }

    /// <summary>
    /// The user name typed in the raid row is also the target of the fake missions, the union
    /// answer and the robbery, so changing it there redirects those buttons too.
    /// </summary>
    static void DrawGameMasterTools(DebugPanel panel)
    {
        if (ImmediateGui.Button("SetFakeMissions"))
            Command.ExecuteWithUIResponder(new MissionFakeSetCommand(DebugPanel.InteractingUserName));
        if (ImmediateGui.Button("EventSetFake"))
            EventService.instance.EventSetFake();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("missionId ");
        panel.Input = ImmediateGui.TextField(panel.Input, 240);
        if (ImmediateGui.Button("MissionTeleport"))
            Missions?.teleportMission(panel.Input);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("userName ");
        DebugPanel.InteractingUserName = ImmediateGui.TextField(DebugPanel.InteractingUserName, 160);
        if (ImmediateGui.Button("CreatePirateRaid on User"))
            CreatePirateRaid(accelerated: false);
        if (ImmediateGui.Button("TeleportPirateRaid on User"))
            CreatePirateRaid(accelerated: true);
        ImmediateGui.EndHorizontal();

        ImmediateGui.Space(10);
        // The button stands first in the condition so that it is drawn even without a current
        // player; a click then simply starts nothing.
        if (ImmediateGui.Button("Teleport all missions") && Missions is { } own)
            panel.StartRoutine(own.teleportAllMissions());
        ImmediateGui.Space(10);
        if (ImmediateGui.Button("Teleport all incoming missions") && Missions is { } incoming)
            panel.StartRoutine(incoming.teleportAllIncomingMissions());
        ImmediateGui.Space(10);

        if (ImmediateGui.Button("Learn all stuidied sciences"))
            ScienceService.DebugLearnAllSciences();
        if (ImmediateGui.Button("Accept union offer"))
            DiplomacyService.instance.UnionRespondToOffer(DebugPanel.InteractingUserName, true, null);
        if (ImmediateGui.Button("MissionCreateRobberyFromAlienCommand"))
            Missions?.MissionCreateRobberyFromAlien(DebugPanel.InteractingUserName);
    }

    /// <summary>
    /// Looked up anew at each use and null while there is no current player, so callers must keep
    /// their null checks.
    /// </summary>
    static MissionsModel? Missions => PlayerModel.CurrPlayer?.Missions;

    /// <summary>A raid of at most five of the shown base's spies, so that a test never empties a base.</summary>
    public static int RaidSpies(int spiesOnBase) => Math.Min(spiesOnBase, MostRaidSpies);

    /// <summary>
    /// Needs a shown base, because the raid's size comes from its spies: 12 spies give a raid of 5,
    /// 3 spies a raid of 3.
    /// </summary>
    static void CreatePirateRaid(bool accelerated)
    {
        if (BaseView2.ShownBase is not { } shown)
            return;
        Missions?.createFakePirateRaid(
            BaseView2.ShownBaseId,
            RaidSpies(shown.EntitiesCountOnBase(EntityType.Spy)),
            accelerated,
            DebugPanel.InteractingUserName,
            null
        );
    }

    static void OnMissionsGetAll(CommandData answer, CommandData? request)
    {
        // The answer carries its record packed in a string; when that is missing or empty,
        // unpacking is skipped and only the heading is logged.
        var packed = answer.GetStringOrEmpty("data");
        var record = packed.Length > 0 ? BaseModel.UnZipCommandData(packed) : null;
        Quorvane.Engine.DebugLog.Info("Missions = \n" + (record?.ToJson() ?? ""));
    }
}
