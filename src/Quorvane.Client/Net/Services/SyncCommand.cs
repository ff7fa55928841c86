/*
 * Requests fresh state from the server and spreads the answer over the model. The narrower Send
 * methods build a list of entities for SendUpdateEntities, which sends one record for each and
 * keeps the list until the answer comes. OnSyncResponse then pairs the returned records with that
 * list by position, and Apply either updates BaseModel or raises an event for the feature that
 * owns the data. Generals and the full refresh use their own commands and callbacks.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Asks the server to send parts of the player's state again, and applies the partial answers.</summary>
public static class SyncCommand
{
    /// <summary>
    /// Has the same text as AsteroidStorageConfig; only the category beside it tells the player's
    /// storage from a base's.
    /// </summary>
    public const string UserStorageConfig = "storage";
    public const string AsteroidStorageConfig = "storage";
    public const string BuffsConfig = "buffs";
    public const string FractionConfig = "fraction";
    public const string ClanConfig = "clan";
    public const string BasesPositions = "basesPosition";

    /// <summary>A base's record in a partial answer, for the base feature to apply (base id, record).</summary>
    public static event Action<long, CommandData>? BaseReceived;

    /// <summary>The clan's record in a partial answer.</summary>
    public static event Action<CommandData>? ClanReceived;

    /// <summary>The faction's record in a partial answer (record, player id).</summary>
    public static event Action<CommandData, long>? FractionReceived;

    /// <summary>The buffs' record in a partial answer (record, player id).</summary>
    public static event Action<CommandData, long>? BuffsReceived;

    /// <summary>Raised after every answer to the request for the generals.</summary>
    public static event Action? GeneralsReceived;

    /// <summary>
    /// Marks an entity without an id; ToRecord then leaves the id field out instead of sending -1.
    /// </summary>
    const long NoId = -1;

    /// <summary>In place of an id, asks the server to send the notifications that are due.</summary>
    const long PendingNotifications = -2;

    /// <summary>One thing asked for; without <paramref name="Config"/> it is the whole entity.</summary>
    public readonly record struct RequestedEntity(EntityCategory Category, long Id = NoId, string? Config = null);

    /// <summary>What a request asked for, and who waits for it.</summary>
    public readonly record struct RequestData(
        List<RequestedEntity> Entities,
        SendToServerResponseDelegate? ResponseHandler
    );

    /// <summary>
    /// The empty list names no entity, so a partial answer to it would have nothing to apply here.
    /// </summary>
    public static void Send(SendToServerResponseDelegate? responseHandler = null)
    {
        DebugLog.Info("send sync");
        SendUpdateEntities([], responseHandler);
    }

    /// <summary>
    /// During a battle nothing is sent now; the battle session is told to load the data once the
    /// player has left.
    /// </summary>
    public static void SendOrQueue()
    {
        if (BattleSession.Current.BattleEntered)
            BattleSession.Current.LoadbaseDataAfterLeavingBattle();
        else
            Send();
    }

    public static void SendUpdateBasesLocations(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([OfUser(BasesPositions)], responseHandler);

    /// <summary>
    /// PendingNotifications is -2, not NoId, so ToRecord does write it into the id field. That
    /// field is what sets this request apart from SendUpdateBasesLocations.
    /// </summary>
    public static void SendAnticipateNotifications(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([new(EntityCategory.User, PendingNotifications, BasesPositions)], responseHandler);

    public static void SendUpdateBuffs(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([OfUser(BuffsConfig)], responseHandler);

    public static void SendUpdateUserStorage(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([OfUser(UserStorageConfig)], responseHandler);

    public static void SendUpdateBaseStorage(long baseId, SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([StorageOf(baseId)], responseHandler);

    /// <summary>
    /// Without a config the whole base is asked for, and its record goes out through BaseReceived.
    /// </summary>
    public static void SendUpdateBase(long baseId, SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([new(EntityCategory.Asteroid, baseId)], responseHandler);

    public static void SendUpdateClan(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([OfUser(ClanConfig)], responseHandler);

    public static void SendUpdateFraction(SendToServerResponseDelegate? responseHandler = null) =>
        SendUpdateEntities([OfUser(FractionConfig)], responseHandler);

    public static void SendUpdateBaseStorageAndUserStorageByBase(
        long baseId,
        SendToServerResponseDelegate? responseHandler = null
    ) => SendUpdateEntities([StorageOf(baseId), OfUser(UserStorageConfig)], responseHandler);

    /// <summary>
    /// Finds the base through the player shown on screen. With no such player the id is NoId, and
    /// the base's record is sent without an id.
    /// </summary>
    public static void SendUpdateBaseStorageAndUserStorageByBuilding(
        long buildingId,
        SendToServerResponseDelegate? responseHandler = null
    ) =>
        SendUpdateBaseStorageAndUserStorageByBase(
            ShownSelection.Player?.GetBaseIdByBuildingId(buildingId) ?? NoId,
            responseHandler
        );

    /// <summary>
    /// Without a current player nothing is sent: the handler is called at once with an empty answer
    /// and a null request, and GeneralsReceived is not raised.
    /// </summary>
    public static void SendUpdateGenerals(SendToServerResponseDelegate? responseHandler = null)
    {
        if (PlayerModel.CurrPlayer is null)
            responseHandler?.Invoke(new CommandData(), null);
        else
            NetworkCommandsProcessor.SendToServer(
                new CommandData(ServerCommand.HangarGetLords),
                OnGenerals,
                responseHandler
            );
    }

    /// <summary>Rebuilds the whole model from a new server-ready record, as soon as no battle is entered.</summary>
    public static void SendUpdateEverything() =>
        GameController.ExecuteAfterConditionSatisfied(() => !BattleSession.Current.BattleEntered, RequestEverything);

    /// <summary>
    /// A null list counts as an empty one. The list is kept, not copied, so the caller must not
    /// change it before the answer arrives, or records would be paired with the wrong entities.
    /// </summary>
    public static void SendUpdateEntities(
        List<RequestedEntity>? entitiesToUpdate,
        SendToServerResponseDelegate? responseHandler = null
    )
    {
        var asked = new RequestData(entitiesToUpdate ?? [], responseHandler);
        var request = new CommandData(ServerCommand.LoadBasesData);
        // ConvertAll keeps the order of the list, on which the pairing in OnSyncResponse depends.
        request.SetArray(MessageField.RequestedEntities, asked.Entities.ConvertAll(ToRecord));
        NetworkCommandsProcessor.SendToServer(request, (answer, _) => OnSyncResponse(answer, asked));
    }

    static RequestedEntity OfUser(string config) => new(EntityCategory.User, NoId, config);

    static RequestedEntity StorageOf(long baseId) => new(EntityCategory.Asteroid, baseId, AsteroidStorageConfig);

    /// <summary>
    /// Writes only the fields that are set. A base's storage with id 7 gives category, id 7 and
    /// config "storage"; the player's buffs give category and config alone.
    /// </summary>
    static CommandData ToRecord(RequestedEntity entity)
    {
        var record = new CommandData();
        record.SetString(MessageField.Category, Entity.EntityCategoryToName(entity.Category));
        if (entity.Id != NoId)
            record.SetLong(MessageField.Id, entity.Id);
        if (!string.IsNullOrEmpty(entity.Config))
            record.SetString(MessageField.Config, entity.Config);
        return record;
    }

    /// <summary>A full answer has already been applied by the model's own listener.</summary>
    static void OnSyncResponse(CommandData responseData, RequestData requestData)
    {
        // An answer without the partial flag counts as full, and its records are not applied here.
        if (responseData.GetBool(MessageField.IsPartial, false) && PlayerModel.CurrPlayer is { } player)
        {
            // Records carry no check of identity here; position alone links them to the request.
            // For the storage of base 7 followed by the player's storage, record 0 goes to the
            // base and record 1 to the player. The answer therefore needs at least as many records
            // as there were entities.
            var records = responseData.GetArray(MessageField.Data);
            foreach (var (index, entity) in requestData.Entities.Index())
                Apply(entity, (CommandData)records[index]!, player.Id);
        }
        // Called after the records are applied, so the handler sees the updated model. It also
        // runs for full answers and when there is no current player, with null as the request.
        requestData.ResponseHandler?.Invoke(responseData, null);
    }

    /// <summary>
    /// Sends a record to its owner by category and config together. A pair without a case, such as
    /// the player's "basesPosition", is passed over silently, so a new config needs a case here as
    /// well as a constant.
    /// </summary>
    static void Apply(RequestedEntity entity, CommandData record, long playerId)
    {
        switch (entity.Category, entity.Config)
        {
            case (EntityCategory.Building, _):
                DebugLog.Info("Building update not impelmented");
                break;
            case (EntityCategory.Asteroid, AsteroidStorageConfig):
                // The flag is false for a base's storage, which needs the entity's id; the
                // player's own storage below passes true and NoId.
                BaseModel.UpdateUserStorageFromCommandData(record, false, entity.Id, playerId);
                break;
            case (EntityCategory.Asteroid, null or ""):
                BaseReceived?.Invoke(entity.Id, record);
                break;
            case (EntityCategory.User, ClanConfig):
                ClanReceived?.Invoke(record);
                break;
            case (EntityCategory.User, FractionConfig):
                FractionReceived?.Invoke(record, playerId);
                break;
            case (EntityCategory.User, UserStorageConfig):
                BaseModel.UpdateUserStorageFromCommandData(record, true, NoId, playerId);
                break;
            case (EntityCategory.User, BuffsConfig):
                BuffsReceived?.Invoke(record, playerId);
                break;
        }
    }

    /// <summary>
    /// The model is filled before the event is raised, so listeners can read the new generals.
    /// After a failed answer the event still comes, with the model left as it was.
    /// </summary>
    static void OnGenerals(CommandData answer, CommandData? request)
    {
        if (NetworkCommandsProcessor.GetSuccess(answer) && PlayerModel.CurrPlayer is { } player)
            BaseModel.DeserializeGenerals(answer, player.Id);
        GeneralsReceived?.Invoke();
    }

    /// <summary>
    /// Runs once the wait for the battle's end is over, so the server-ready command is built at
    /// that moment. An unsuccessful answer leaves the present model in place.
    /// </summary>
    static void RequestEverything()
    {
        DebugLog.Info("send sync everything");
        NetworkCommandsProcessor.SendToServer(
            NetworkCommandsProcessor.Instance.GetSendServerReadyCommand(),
            (answer, _) =>
            {
                if (NetworkCommandsProcessor.GetSuccess(answer))
                    BaseModel.SyncFromServerReady(answer);
            }
        );
    }
}
