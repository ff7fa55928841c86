/*
 * Applies a login or sync answer to the player, the bases service and the shown base. Read turns
 * away answers that must not be applied and passes the rest to ReadLogin or ReadSync. Both update
 * the player first and then run ApplyBases inside a buff batch. That order is needed because
 * ApplyBases looks up each record's base in the player and skips those it doesn't find.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Applies the two answers that carry a player's whole state: server-ready (a login) and bases data (a sync).</summary>
internal static class BasesDataReader
{
    /// <summary>The bases data of a login or a sync is about to be applied.</summary>
    public static event Action? Applying;

    /// <summary>The bases data has been applied and the base's screens have shown it, before the buffs are brought up to date.</summary>
    public static event Action? Applied;

    public static void Read(CommandData data)
    {
        // Visiting means that the player on screen isn't the current one; applying the answer then
        // would mix the two. The refusal check comes last, so an answer dropped for another reason
        // shows no error alert.
        var isVisiting = ShownSelection.Player is { } shown && shown != PlayerModel.CurrPlayer;
        if (isVisiting || data.GetBool("isPartial", false) || BaseModel.ReportIfRefused(data, "get"))
            return;

        // Without personal data the name is empty; otherwise it is put in upper case.
        var namedPlayer = data.GetCommandDataOrNull("personalData")?.GetString("name").ToUpperInvariant() ?? "";
        var command = data.GetServerCommand();
        if (command == ServerCommand.ServerReady)
            ReadLogin(data, namedPlayer);
        else if (ShownSelection.Player is { } player)
            ReadSync(data, player, command == ServerCommand.LoadBasesData ? player.Name : namedPlayer);
    }

    static void ReadLogin(CommandData data, string playerName)
    {
        Registered<ISessionFeatures>.Current.OnLogin(data, playerName);
        PlayerModelDeserializer.CreateOrUpdatePlayer(playerName, data, data.GetLong("servt"), true);

        // The buff batch needs the player's id, so unlike in ReadSync it can open only after the
        // player has been created.
        var player = PlayerModel.Current;
        using (Registered<IBuffsControl>.Current.Batch(player.Id))
        {
            Registered<ISessionFeatures>.Current.OnLoginAfterPlayerCreated(data);
            // If the session isn't logged in after the step above, the bases are not applied and
            // the last login step is skipped; leaving the block still closes the batch.
            if (!BaseModel.LoggedIn)
                return;
            ApplyBases(data, player);
        }
        Registered<ISessionFeatures>.Current.OnLoginAfterBasesCreated();
    }

    static void ReadSync(CommandData data, PlayerModel player, string playerName)
    {
        // The batch stays open until the method returns, so it covers both the player update and
        // the bases.
        using var batch = Registered<IBuffsControl>.Current.Batch(player.Id);
        PlayerModelDeserializer.CreateOrUpdatePlayer(playerName, data, data.GetLong("servt"), false);
        ApplyBases(data, player);
    }

    static void ApplyBases(CommandData data, PlayerModel player)
    {
        Applying?.Invoke();
        // The service is emptied first, so a base missing from the new records doesn't linger
        // there.
        BasesService.instance.ClearBases();
        var records = data.GetRecords("bases");
        MirrorShownBase(records, player);
        foreach (var record in records)
            AddToBasesService(record, player);

        BaseModel.IsInBaseSceneAndLoaded = true;
        BaseModel.DeserializeGenerals(data, player.Id, showHireFirstGeneralPopup: true);
        // If the shown base is gone and the player has bases with indexes 2 and 5, the one with
        // index 2 is selected. With no bases left the id is -1.
        ShownSelection.SetBase(BaseToShow(player));
        BaseModel.AnnounceLoadedBases();
        Registered<IBaseScreens>.Current.AfterBasesApplied();
        Applied?.Invoke();
        Registered<IBuffsControl>.Current.UpdateBuffs(player.Id);
    }

    /// <summary>The base on screen while the player still has it, else the player's first.</summary>
    static long BaseToShow(PlayerModel player) =>
        player.ContainsBaseModel(ShownSelection.BaseId)
            ? ShownSelection.BaseId
            : player.Bases.MinBy(baseModel => baseModel.Index)?.Id ?? -1;

    static void MirrorShownBase(List<CommandData> records, PlayerModel player)
    {
        // Uses the same rule as the later SetBase call, so that the mirrored base and the selected
        // one agree.
        var shownId = BaseToShow(player);
        var record = records.Find(candidate => PlayerModelDeserializer.BaseIdOf(candidate) == shownId);
        // A missing record is only logged; the shown model keeps its old data and the rest of the
        // load goes on.
        if (record == null)
        {
            DebugLog.Error(
                $"Wrong CurrentIndexBase={BaseModel.CurrentIndexBase}, bases in loadbasedata count={records.Count}"
            );
        }
        else if (PlayerModelDeserializer.IsFullBaseRecord(record))
        {
            // Only a full record is mirrored; with a shorter one the shown model stays as it was.
            BaseModel.ShownBaseModel.DeserializeBaseData(record, player.Id);
            // Read has already turned away answers that arrive during a visit, so the base is the
            // player's own.
            BaseModel.ShownBaseModel.OurBase = true;
        }
    }

    static void AddToBasesService(CommandData record, PlayerModel player)
    {
        // Id, index, name, type and location come from the player's model, which was updated just
        // before; a record whose base the player doesn't hold is skipped.
        if (player.GetBaseModel(PlayerModelDeserializer.BaseIdOf(record)) is { } model)
            BasesService.instance.AddBase(
                record,
                model.Id,
                player.Id,
                model.Index,
                model.Name,
                model.Type,
                new BaseLocationInfo(model.Location)
            );
    }
}
