using System.Collections;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Missions;

/// <summary>
/// The requests that change the player's missions on the server: one create for each kind, cancel, remove and
/// teleport, the generals held by missions, and the spies' way home. Each feeds the store by loading what it changed.
/// </summary>
public static class MissionRequests
{
    extension(MissionsModel missions)
    {
        /// <summary>
        /// Gives up spying on a player. The diplomacy is fetched again whatever the answer; a refused break is reported
        /// as a failure however the reload went.
        /// </summary>
        public void MissionBreakLinkWithEnemy(string name, PlayerType playerType, Action<bool>? onResponse) =>
            Command
                .ExecuteWithUIResponder(new EspionageBreakLinkWithEnemyCommand(name, playerType), null)
                .AddSuccessResponder(broken =>
                    DiplomacyService.instance.updateDiplomacy(reloaded => onResponse?.Invoke(broken && reloaded))
                );

        public void banishSupportingLord(string missionId, long lordId) =>
            Command
                .Execute(new MissionBanishSupportingLord(missionId, lordId))
                .AddResponder(new UIResponder<Command>());

        public void RealeaseLord(long lordId, string userName) =>
            Command.Execute(new MissionReleaseLordCommand(lordId, userName)).AddResponder(new UIResponder<Command>());

        // Creating missions and acting on them. Each create calls back once: with the new record once it is loaded into
        // the store, or with none when the client refused it or the server failed it.

        public AsyncToken createEspionage(
            long baseId,
            int spies,
            bool accelerated,
            MissionDestinationBaseInfo destination,
            Action<MissionInfo?>? onResponse
        )
        {
            spies = SpoilingController.PreSpoil(spies, EntityType.Spy, baseId);
            return CreateDeclaringNothing(
                missions,
                new MissionCreateEspionage(baseId, spies, accelerated, destination),
                MissionType.ESPIONAGE,
                onResponse
            );
        }

        public AsyncToken createEspionageOutOfRadarRange(
            long baseId,
            int spies,
            bool accelerated,
            MissionDestinationBaseInfo destination,
            Action<MissionInfo?>? onResponse
        ) =>
            CreateDeclaringNothing(
                missions,
                new MissionCreateEspionageOutOfRadarRange(baseId, spies, accelerated, destination),
                MissionType.ESPIONAGE,
                onResponse,
                chargeFirst: () =>
                    PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
                        EntityType.Tritium,
                        MissionConfig.Instance.espionageMissionSendOutRadarRangePrice.Tritium
                    )
            );

        public AsyncToken createExploration(
            long baseId,
            int pilots,
            bool accelerated,
            long sectorId,
            Action<MissionInfo?>? onResponse
        )
        {
            pilots = SpoilingController.PreSpoil(pilots, EntityType.Pilot, baseId);
            return CreateDeclaringNothing(
                missions,
                new MissionCreateExploration(baseId, pilots, accelerated, sectorId),
                MissionType.EXPLORATION,
                onResponse
            );
        }

        public AsyncToken createPirateRaid(long baseId, int spies, bool accelerated, Action<MissionInfo?>? onResponse)
        {
            spies = SpoilingController.PreSpoil(spies, EntityType.Spy, baseId);
            return CreateDeclaringNothing(
                missions,
                new MissionCreatePirateRaid(baseId, spies, accelerated),
                MissionType.PIRATE_RAID,
                onResponse
            );
        }

        /// <summary>Sends cyborgs between two of the player's bases; each quantity is lowered to what spoiling leaves of it.</summary>
        public AsyncToken createCyborgsTranspotation(
            long sourceBaseId,
            long destinationBaseId,
            List<ResourceInfo> cyborgs,
            bool improved,
            Action<MissionInfo?>? onResponse
        )
        {
            foreach (var load in cyborgs)
                load.SetQuantity(SpoilingController.PreSpoil(load.quantity, load.type, sourceBaseId));
            return Create(
                missions,
                new MissionCreateCyborgsTransportationCommand(sourceBaseId, destinationBaseId, cyborgs, improved),
                onResponse
            );
        }

        public AsyncToken createUnionCounterEspionage(
            long baseId,
            int spies,
            bool accelerated,
            string banishingUserName,
            string unionName,
            long unionBaseId,
            Action<MissionInfo?>? onResponse
        )
        {
            return Create(
                missions,
                new MissionCreateUnionCounterEspionageCommand(
                    baseId,
                    spies,
                    accelerated,
                    banishingUserName,
                    unionName,
                    unionBaseId
                ),
                onResponse
            );
        }

        /// <summary>
        /// Brings the spies home without the stock check. When the holder's starbase is off they can't leave, and the
        /// player is asked whether to give them up instead.
        /// </summary>
        public void MissionCreateSpiesEvacuation(
            string username,
            PlayerType playerType,
            long baseId,
            bool accelerated,
            Action<MissionInfo?>? onResponse
        )
        {
            var command = new MissionCreateSpiesEvacuationCommand(username, playerType, baseId, accelerated);
            Command
                .Execute(command)
                .AddResponder(
                    new Responder(
                        _ => missions.onMissionCreateResponse(command, onResponse),
                        fault => missions.onEvacuateSpiesFault(fault, command, onResponse)
                    )
                );
        }

        public void onEvacuateSpiesFault(
            ServiceException fault,
            MissionCreateSpiesEvacuationCommand command,
            Action<MissionInfo?>? onResponse
        )
        {
            if (fault.commandException?.Message == "OTHER_USER_STARBASE_DISABLED")
                ConfirmationPopup.Show(
                    confirmed =>
                    {
                        if (confirmed)
                            missions.OnKillSpiesConfirmed(command);
                    },
                    QuorvaneLocalization.getValue("MISSIONS_KILL_SPIES_QUESTION")
                );
            onResponse?.Invoke(null);
        }

        public void OnKillSpiesConfirmed(MissionCreateSpiesEvacuationCommand command)
        {
            var request = new CommandData(ServerCommand.MissionCreateSpiesKillEvacuation)
                .With("source", command.Source)
                .With("accelerated", command.accelerated)
                .With("baseId", command.baseId);
            NetworkCommandsProcessor.SendToServer(request, (answer, _) => missions.onKillSpiesResponse(answer));
        }

        public void onKillSpiesResponse(CommandData answer)
        {
            if (NetworkCommandsProcessor.GetSuccess(answer))
                DiplomacyService.instance.updateDiplomacy(null);
            else
                PopUpController.Instance.showAlertWithMessageKey(NetworkCommandsProcessor.GetError(answer));
        }

        public AsyncToken? createRobbery(
            long baseId,
            bool accelerated,
            MissionDestinationBaseInfo destianation,
            List<long> lordIds,
            int summConsumption,
            bool visibleForAllies,
            Action<MissionInfo?>? onResponse
        ) =>
            CreateAttack(
                missions,
                new MissionCreateRobberyCommand(
                    baseId,
                    accelerated,
                    destianation,
                    lordIds,
                    summConsumption,
                    visibleForAllies
                ),
                onResponse
            );

        public AsyncToken? createCapture(
            long baseId,
            bool accelerated,
            MissionDestinationBaseInfo destianation,
            List<long> lordIds,
            int summConsumption,
            bool visibleForAllies,
            Action<MissionInfo?>? onResponse
        ) =>
            CreateAttack(
                missions,
                new MissionCreateCaptureCommand(
                    baseId,
                    accelerated,
                    destianation,
                    lordIds,
                    summConsumption,
                    visibleForAllies
                ),
                onResponse
            );

        /// <summary>The dreadnoughts already in the joined attack count against the limit; a joined mission unknown here adds none.</summary>
        public AsyncToken? createAssistance(
            long baseId,
            string assistanceMissionId,
            List<long> lordIds,
            int summConsumption,
            Action<MissionInfo?>? onResponse
        )
        {
            int joined = missions.getMissionById(assistanceMissionId) is RobberyMissionInfo attack
                ? attack.getLords.Count(general => ShipBase.IsDreadnought(general.ship.shipType))
                : 0;
            return CreateWithinDreadnoughtLimit(
                missions,
                MissionsModel.CalcDreadnoughts(lordIds) + joined,
                new MissionCreateAssistanceMissionCommand(baseId, assistanceMissionId, lordIds, summConsumption),
                onResponse
            );
        }

        public AsyncToken createHelpMission(
            long baseId,
            int retreatPercentage,
            bool accelerated,
            MissionDestinationBaseInfo destianation,
            List<long> lordIds,
            long assistencetime,
            int summConsumption,
            Action<MissionInfo?>? onResponse
        ) =>
            Create(
                missions,
                new MissionCreateHelpCommand(
                    baseId,
                    retreatPercentage,
                    accelerated,
                    destianation,
                    lordIds,
                    assistencetime,
                    summConsumption
                ),
                onResponse
            );

        public AsyncToken createCaptureEmptyAsteroid(
            long baseId,
            bool accelerated,
            string asteroidId,
            List<long> lordIds,
            int summConsumption,
            Action<MissionInfo?>? onResponse
        ) =>
            Create(
                missions,
                new MissionCreateCaptureEmptyAsteroidCommand(baseId, accelerated, asteroidId, lordIds, summConsumption),
                onResponse
            );

        public AsyncToken createLordsRelocation(
            long baseId,
            long destinationBaseId,
            bool accelerated,
            List<long> lordIds,
            int summConsumption,
            Action<MissionInfo?>? onResponse
        ) =>
            Create(
                missions,
                new MissionCreateLordsRelocation(baseId, destinationBaseId, accelerated, lordIds, summConsumption),
                onResponse
            );

        /// <summary>How many of these generals of the player fly a dreadnought; an id the player doesn't have counts none.</summary>
        public static int CalcDreadnoughts(IEnumerable<long> lordIds) =>
            lordIds.Count(id =>
                PlayerModel.CurrPlayer?.GetGeneralById(id) is { } general
                && ShipBase.IsDreadnought(general.ship.shipType)
            );

        public void onMissionCreateResponse(MissionCreateCommand command, Action<MissionInfo?>? onResponse)
        {
            if (command.CurrCommand != ServerCommand.MissionCreateExploration)
                AdvisorNotificationController.Instance.OnMissionDepartured();
            missions.loadMission(command.missionId, MissionAccessory.OWN, onResponse);
        }

        public static void onFault(ServiceException fault, Action<MissionInfo?>? onResponse) =>
            onResponse?.Invoke(null);

        /// <summary>Turns a mission back; the callback hears whether the server agreed.</summary>
        public void cancelMission(string missionId, Action<bool>? onResponse)
        {
            var command = new MissionCancelCommand(missionId);
            Command
                .ExecuteWithUIResponder(command)
                .AddResponder(new Responder(_ => missions.onMissionActionCommand(command.missionId), null))
                .AddSuccessResponder(onResponse);
        }

        /// <summary>An empty list sends nothing and never calls back.</summary>
        public void removeMission(List<string> missionIds, Action<bool>? onResponse)
        {
            if (missionIds.Count == 0)
                return;
            var command = new MissionRemoveCommand(missionIds);
            Command
                .ExecuteWithUIResponder(command)
                .AddResponder(new Responder(_ => missions.onMissionRemoveCommand(command), null))
                .AddSuccessResponder(onResponse);
        }

        public void onMissionActionCommand(string missionId) => missions.loadMission(missionId, MissionAccessory.OWN);

        public void onMissionRemoveCommand(MissionRemoveCommand command) =>
            command.listIds.ForEach(missions.removeMissionFromCache);

        // Developers' shortcuts, which the overlay offers.

        /// <summary>A pirate raid at a named player that charges nothing here.</summary>
        public void createFakePirateRaid(
            long baseId,
            int spies,
            bool accelerated,
            string userName,
            Action<MissionInfo?>? onResponse
        )
        {
            var command = new MissionCreatePirateRaidFake(baseId, spies, accelerated, userName);
            Command
                .ExecuteWithUIResponder(command, _ => onResponse?.Invoke(null))
                .AddResponder(
                    new Responder(
                        _ => missions.onMissionCreateResponse(command, onResponse),
                        fault => MissionsModel.onFault(fault, onResponse)
                    )
                );
        }

        /// <summary>Goes the way of every create, and the new mission is loaded when it is the player's to see.</summary>
        public void MissionCreateRobberyFromAlien(string playerName) =>
            Create(missions, new MissionCreateRobberyFromAlienCommand(playerName), null);

        public void teleportMission(string missionId)
        {
            var command = new MissionTeleportCommand(missionId);
            Command
                .ExecuteWithUIResponder(command)
                .AddResponder(new Responder(_ => missions.onMissionActionCommand(command.missionId), null));
        }

        /// <summary>Teleports the player's own missions in progress one after another, reloading each after the pause.</summary>
        public IEnumerator teleportAllMissions() => TeleportRun(missions, MissionAccessory.OWN, reload: true);

        /// <summary>Teleports the missions in progress that come from others, one after another.</summary>
        public IEnumerator teleportAllIncomingMissions() => TeleportRun(missions, null, reload: false);
    }

    static AsyncToken? CreateAttack(
        MissionsModel missions,
        MissionCreateAttackCommand command,
        Action<MissionInfo?>? onResponse
    ) => CreateWithinDreadnoughtLimit(missions, MissionsModel.CalcDreadnoughts(command.lordIds), command, onResponse);

    static AsyncToken? CreateWithinDreadnoughtLimit(
        MissionsModel missions,
        int dreadnoughts,
        MissionCreateWithConsumptionCommand command,
        Action<MissionInfo?>? onResponse
    )
    {
        if (dreadnoughts > MissionsModel.MaxDreadnoughtsInMission)
        {
            PopUpController.Instance.showAlertWithMessageKey(MissionsModel.DreadnoughtsAlert);
            onResponse?.Invoke(null);
            return null;
        }
        return Create(missions, command, onResponse);
    }

    /// <summary>The command layer checks and lowers the stock that the request declares on its start base.</summary>
    static AsyncToken Create(MissionsModel missions, MissionCreateCommand command, Action<MissionInfo?>? onResponse)
    {
        var token = Command.ExecuteWithUIResponder(command, _ => onResponse?.Invoke(null));
        token.AddResponder(
            new Responder(
                _ => missions.onMissionCreateResponse(command, onResponse),
                fault => MissionsModel.onFault(fault, onResponse)
            )
        );
        return token;
    }

    /// <summary>
    /// The server decides on stock; the client lowers only what it charges itself (a hurried flight's deuterium, and
    /// first any other price of the kind), once the caller has heard of the mission: a screen that reads the player's
    /// counts in its callback still sees them as they were before the send.
    /// </summary>
    static AsyncToken CreateDeclaringNothing(
        MissionsModel missions,
        MissionCreateCommand command,
        MissionType kind,
        Action<MissionInfo?>? onResponse,
        Action? chargeFirst = null
    )
    {
        var token = Command.ExecuteWithUIResponder(command, _ => onResponse?.Invoke(null));
        token.AddResponder(
            new Responder(
                _ =>
                    missions.onMissionCreateResponse(
                        command,
                        mission =>
                        {
                            onResponse?.Invoke(mission);
                            if (mission == null)
                                return;
                            chargeFirst?.Invoke();
                            if (command.accelerated)
                                PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
                                    EntityType.Deuterium,
                                    MissionConfig.GetAcceleratePrice(kind)
                                );
                        }
                    ),
                fault => MissionsModel.onFault(fault, onResponse)
            )
        );
        return token;
    }

    /// <summary>Pause between two missions of a teleport run, so that the server has moved the first before the next.</summary>
    const float TeleportRunPause = 5;

    static IEnumerator TeleportRun(MissionsModel missions, MissionAccessory? only, bool reload)
    {
        foreach (var mission in missions.getMissions)
        {
            var own = mission.accessory == MissionAccessory.OWN;
            if (!mission.isInProgress || (only is null ? own : !own))
                continue;
            missions.teleportMission(mission.id);
            yield return Wait.Seconds(TeleportRunPause);
            if (reload)
                missions.loadMission(mission.id, MissionAccessory.OWN);
        }
    }
}
