/*
 * Turns server records into changes of the player registry. CreateOrUpdatePlayer is the main path:
 * it finds or adds the player, then reads bases, storage, generals and missions inside one buff
 * batch, and lets events pass the fraction, shop and buff data to other features. Diplomacy
 * relations take a shorter path that brings only bases. Lists of bases and generals are complete
 * when present, so whatever they omit is removed, while other absent keys mostly leave the stored
 * state as it was.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads the server's data about a player into the registry, creating the player or updating it in place.</summary>
public static class PlayerModelDeserializer
{
    /// <summary>A player's record carried his faction; the faction feature reads it.</summary>
    public static event Action<CommandData, long>? FractionReceived;

    /// <summary>A player's record was read; the buffs feature reads the buffs it carries.</summary>
    public static event Action<CommandData, long>? BuffsReceived;

    /// <summary>The current player's record was read; the shop takes what it carries for it.</summary>
    public static event Action<CommandData>? ShopReceived;

    /// <summary>
    /// Expects the player's record under "data" and the server time beside it under "servt".
    /// </summary>
    public static void CreateOrUpdateAnotherPlayer(CommandData data, string playerName) =>
        CreateOrUpdatePlayer(playerName, data.GetCommandData("data"), data.GetLong("servt"), false);

    public static void CreateOrUpdatePlayer(string? playerName, CommandData data, long servt, bool isCurrent)
    {
        if (string.IsNullOrEmpty(playerName))
            throw new ArgumentException("PlayerName not set");

        // A player added here is never an alien; aliens have to be registered beforehand, for
        // instance from a diplomacy relation.
        var player = PlayerModel.GetPlayer(playerName) ?? PlayerModel.AddPlayer(playerName, false, isCurrent);
        // An alien's record is read onto its last known base, which supplies the id, access level
        // and location, so without a base there is nothing to attach it to.
        if (player is { IsAlien: true, BasesCount: 0 })
        {
            DebugLog.Error($"Ignored the data of the alien {playerName}, whose base is not known");
            return;
        }

        // The batch stays open until the method returns, so it also spans the event handlers
        // called at the end.
        using var batch = Registered<IBuffsControl>.Current.Batch(player.Id);
        var reportedBases = player.IsAlien ? [ReadAlienBase(player, data, servt)] : ReadBases(player, data, servt);
        if (!player.IsAlien)
            ReadStorage(player, data);
        // Runs after the reported bases are stored, so a player whose bases are all replaced does
        // not pass through a state without any.
        RemoveBasesExcept(player, reportedBases);
        UpdateGenerals(player, data);
        ReadMissions(player, data);

        // A record without a clan leaves the stored clan name as it is.
        if (data.GetCommandDataOrNull("clan") is { } clan)
            player.UpdateClan(clan.GetString("name"));
        if (data.ContainsKey("fraction"))
            FractionReceived?.Invoke(data, player.Id);
        BuffsReceived?.Invoke(data, player.Id);
    }

    /// <summary>Registers the player that a diplomacy relation names, with its bases, and returns its local id.</summary>
    public static long CreateOrUpdatePlayerFromDiplomacyRelations(
        CommandData data,
        ObtainedAccessLevel defaultAccessLevel
    )
    {
        var isAlien = (PlayerType)data.GetInt("playerType") == PlayerType.ALIEN;
        // Upper case matches the form in which the registry stores names; the exact comparison
        // would otherwise miss a known player.
        var name = data.GetString("playerName").ToUpperInvariant();
        var player = PlayerModel.GetPlayer(name) ?? PlayerModel.AddPlayer(name, isAlien, false);

        var reportedBases = new List<long>();
        foreach (var (index, record) in data.GetRecords("bases").Index())
        {
            reportedBases.Add(record.GetLong("id"));
            Store(player, BaseModelDeserializer.CreateFromDiplomacy(record, player.Id, defaultAccessLevel, index));
        }
        RemoveBasesExcept(player, reportedBases);
        return player.Id;
    }

    public static void UpdateGenerals(PlayerModel player, CommandData? data)
    {
        // A missing key means that nothing is said about generals, whereas an empty list goes on
        // and removes them all.
        if (data == null || !data.ContainsKey("lords"))
            return;

        UpdateGenerals(player, data.GetRecords("lords").ConvertAll(record => new LordInfo(record, player.Id)));
        // Walks a copy of the list, so a handler that changes the generals cannot break the loop.
        if (player == PlayerModel.CurrPlayer)
            player.OwnLords.ToList().ForEach(general => general.AnnounceEquipmentChanged());
    }

    /// <summary>Makes the player's generals those of the list; records that the player already has are kept and updated.</summary>
    public static void UpdateGenerals(PlayerModel player, List<LordInfo>? caps)
    {
        if (caps == null)
            return;

        using (Registered<IBuffsControl>.Current.Batch(player.Id))
        {
            // With generals 3 and 5 known and 5 and 8 received, 5 is updated and 8 added here; the
            // loop below then removes 3.
            foreach (var received in caps)
                MergeGeneral(player, received);

            // The ids to drop are gathered into a list first, because RemoveGeneral changes
            // OwnLords, which the query reads.
            foreach (
                var gone in player
                    .OwnLords.ExceptBy(caps.Select(general => general.Id), general => general.Id)
                    .Reverse()
                    .ToList()
            )
            {
                // The general leaves the list before his buffs are updated, so that update no
                // longer finds him among the player's own; his record is destroyed last.
                player.RemoveGeneral(gone.Id);
                Registered<IBuffsControl>.Current.UpdateCaptainsBuffs(gone.Id, player.Id);
                gone.Destroy();
            }
        }
        // Raised after the batch has closed, so listeners see the final set, and raised even when
        // the set is unchanged.
        PlayerModel.OnCaptainsDeserialized();
    }

    /// <summary>The generals of allies whose support missions have arrived at the named player's bases.</summary>
    public static List<LordInfo> GetAllyLords(CommandData data, string playerName)
    {
        // The generals returned are new records made from the data, separate from those in the
        // player's missions model. Canceled missions and those still on their way are skipped, and
        // each general is placed at his support mission.
        var allies = new List<LordInfo>();
        foreach (var mission in data.GetRecords("missions").Select(MissionsModel.DeserializeMission))
        {
            if (
                mission is not ISupportMission { isOnTargetBase: true }
                || mission.canceled
                || mission.destination?.username != playerName
            )
                continue;

            foreach (var general in mission.Lords ?? [])
            {
                general.SetPosition(BaseLordLocation.CreateSupportLocation(mission.id));
                allies.Add(general);
            }
        }
        return allies;
    }

    internal static long BaseIdOf(CommandData baseRecord) =>
        baseRecord.GetLong(baseRecord.ContainsKey("id") ? "id" : "baseId");

    /// <summary>A record without buildings only says that the base still belongs to the player.</summary>
    internal static bool IsFullBaseRecord(CommandData baseRecord) => baseRecord.ContainsKey("buildings");

    static List<long> ReadBases(PlayerModel player, CommandData data, long servt)
    {
        var records = data.GetRecords("bases");
        // Ids are taken from short records too, so their bases survive RemoveBasesExcept although
        // only full records update anything.
        var ids = records.ConvertAll(BaseIdOf);
        foreach (var record in records.Where(IsFullBaseRecord))
            Store(player, BaseModelDeserializer.Create(record, player.Id, servt));
        return ids;
    }

    static long ReadAlienBase(PlayerModel alien, CommandData data, long servt)
    {
        var known = alien.Bases[^1];
        Store(
            alien,
            BaseModelDeserializer.CreateFromAlien(
                data.GetCommandData("resources"),
                data.GetCommandData("starbase"),
                alien.Name,
                known.AccessLevel,
                alien.Id,
                known.Id,
                servt,
                known.Location
            )
        );
        return known.Id;
    }

    static void Store(PlayerModel player, BaseModel2 temporary)
    {
        // AddOrUpdateBase clones the model or copies from it, so the temporary one can be
        // destroyed right after.
        player.AddOrUpdateBase(temporary);
        temporary.Destroy();
    }

    static void RemoveBasesExcept(PlayerModel player, List<long> keptIds)
    {
        // Bases is a snapshot, which allows removal while the loop runs.
        foreach (var id in player.Bases.Select(baseModel => baseModel.Id).Except(keptIds))
            player.RemoveBase(id);
    }

    static void ReadStorage(PlayerModel player, CommandData data)
    {
        if (data.GetCommandDataOrNull("resources") is { } resources)
            new EntityContainer(resources, true, false).SetToPlayer(-1, player.Id, true);
        else
            player.ResetIdentifyables();

        if (player.Name == PlayerModel.CurrPlayerName)
            ShopReceived?.Invoke(data);
    }

    static void MergeGeneral(PlayerModel player, LordInfo received)
    {
        var known = player.GetGeneralById(received.Id);
        if (known == null)
        {
            // The received record itself becomes the player's general here, so it must not be
            // destroyed as it is in the other branch.
            player.AddGeneral(received);
        }
        else if (known != received)
        {
            known.UpdateFrom(received);
            received.Destroy();
        }
        Registered<IBuffsControl>.Current.UpdateCaptainsBuffs(received.Id, player.Id);
    }

    static void ReadMissions(PlayerModel player, CommandData data)
    {
        if (data.ContainsKey("missions"))
        {
            // The old model goes first: both would register handlers for the same pushes.
            player.Missions?.Destroy();
            player.InitMissions(new MissionsModel(data, player.Name));
            // For the current player this is skipped, because AlliedLordsArray derives his allied
            // generals from the missions directly.
            if (player.Name != PlayerModel.CurrPlayerName && GetAllyLords(data, player.Name) is { Count: > 0 } allies)
                player.SetAllyGenerals(allies);
        }

        // A player whose record brought no missions gets a model without data, so Missions is not
        // null after a completed read.
        if (player.Missions == null)
            player.InitMissions(new MissionsModel(null, player.Name));
    }
}
