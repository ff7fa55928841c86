using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Reads the player's clan from the server's records and events, and sends the clan requests.</summary>
public static class ClanController
{
    /// <summary>True, after telling the player so, while clans are switched off.</summary>
    public static bool ShowErrorIfUnderDevelopment
    {
        get
        {
            bool underDevelopment = ConfigGeneralVisualization.Instance.ClansUnderDevelopment;
            if (underDevelopment)
                PopUpController.Instance.showAlertWithMessageKey("UNDER_DEVELOPMENT");
            return underDevelopment;
        }
    }

    static ClansModel Clans => ClansModel.Instance;
    static PlayerModel Player => PlayerModel.CurrPlayer!;

    public static void OnLogin(CommandData serverReadyData) => UpdateClan(serverReadyData);

    public static void UpdateClan(CommandData data)
    {
        var incoming = data.OptionalTextList("clanInvites");
        if (data.GetCommandDataOrNull("clan") is not { } record)
        {
            ClansModel.UpdateClans(null, incoming, []);
            SetOwnClan("");
            return;
        }
        var clan = new ClanModel(
            record.GetString("name"),
            record
                .GetRecords("clanMembers")
                .ConvertAll(member => new ClanMemberModel(
                    member.GetString("clanMemberName").ToUpperInvariant(),
                    member.GetString("clanMemberRole")
                )),
            record
                .GetRecordsOrEmpty("clanSkills")
                .ToDictionary(skill => skill.GetString("name"), skill => skill.GetInt("level"))
        );
        ClansModel.UpdateClans(clan, incoming, record.OptionalTextList("clanInvites"));
        SetOwnClan(clan.GetMember(PlayerModel.CurrPlayerName) != null ? clan.Name : "");
    }

    public static void OnInviteReceived(CommandData data)
    {
        if (data.TryGetString("clan") is { } clanName)
            Clans.AddIncomingInvite(clanName);
    }

    public static void OnInviteAccepted(CommandData data)
    {
        if (data.TryGetString("username") is not { } name || Clans.CurrClan is not { } clan)
            return;
        // Members are kept in upper case, or a later leave or expulsion would not find this one.
        clan.AddMember(name.ToUpperInvariant());
        Clans.WithdrawOutcomingInvite(name);
    }

    public static void OnMemberLeft(CommandData data)
    {
        if ((data.TryGetString("username") ?? data.TryGetString("clanMemberName")) is not { } name)
            return;
        if (name.ToUpperInvariant() == PlayerModel.CurrPlayerName)
            LeaveOwnClan();
        else
            Clans.CurrClan?.RemoveMember(name.ToUpperInvariant());
    }

    public static void OnMemberExpelled(CommandData data) => OnMemberLeft(data);

    public static void SendCreate(string name, Action<bool>? onResponse = null) =>
        DirectRequest.Send(
            Request(ServerCommand.ClanCreate, "clanName", name),
            _ =>
            {
                ClanConfig.Instance.CreationPrice.SubtractFromPlayer(Player.GetBaseIdByIndex(0), Player.Id, false);
                SetOwnClan(name);
                Clans.AddKnownClan(
                    new ClanModel(name, [new ClanMemberModel(Player.Name, ClanConfig.Instance.LeaderRole)], [])
                );
            },
            onResponse
        );

    public static void SendRename(string name, Action<bool>? onResponse = null) =>
        DirectRequest.Send(Request(ServerCommand.ClanRename, "clanName", name), null, onResponse);

    public static void SendInvite(string playerName, Action<bool>? onResponse = null)
    {
        if (Clans.InvitesOutcoming.Count >= Clans.CurrClan?.MaxInvites)
        {
            PopUpController.Instance.showAlertWithMessageKey("INVITES_LIMIT_REACHED");
            onResponse?.Invoke(false);
            return;
        }
        DirectRequest.Send(
            Request(ServerCommand.ClanInvite, "invitedUserName", playerName),
            _ => Clans.AddOutcomingInvite(playerName),
            onResponse
        );
    }

    public static void SendInviteWithdraw(string playerName, Action<bool>? onResponse = null) =>
        DirectRequest.Send(
            Request(ServerCommand.ClanInviteWithdraw, "username", playerName),
            _ => Clans.WithdrawOutcomingInvite(playerName),
            onResponse
        );

    /// <summary>Reports success only once the joined clan has been fetched.</summary>
    public static void SendInviteAccept(string clanName, Action<bool>? onResponse = null) =>
        DirectRequest.Send(
            Request(ServerCommand.ClanInviteAccept, "clanName", clanName),
            null,
            accepted =>
            {
                if (accepted)
                    SyncCommand.SendUpdateClan((_, _) => onResponse?.Invoke(true));
                else
                    onResponse?.Invoke(false);
            }
        );

    public static void SendInviteReject(string clanName, Action<bool>? onResponse = null) =>
        DirectRequest.Send(
            Request(ServerCommand.ClanInviteReject, "clanName", clanName),
            _ => Clans.RejectInvite(clanName),
            onResponse
        );

    public static void SendKick(string playerName, Action<bool>? onResponse = null) =>
        DirectRequest.Send(
            Request(ServerCommand.ClanMemberKick, "username", playerName),
            _ => Clans.CurrClan?.RemoveMember(playerName.ToUpperInvariant()),
            onResponse
        );

    public static void SendLeave(Action<bool>? onResponse = null) =>
        DirectRequest.Send(new CommandData(ServerCommand.ClanMemberLeave), _ => LeaveOwnClan(), onResponse);

    /// <summary>The player is out of his clan at once, whether he left it or was expelled.</summary>
    static void LeaveOwnClan()
    {
        Clans.DismissOwnClan();
        SetOwnClan("");
    }

    public static void SendDismissClan(Action<bool>? onResponse = null) =>
        DirectRequest.Send(new CommandData(ServerCommand.ClanDismiss), _ => Clans.DismissOwnClan(), onResponse);

    public static void SendBuySkill(string skillName, Action<bool>? onResponse = null)
    {
        int level = (Clans.CurrClan?.GetSkillLevel(skillName) ?? 0) + 1;
        var request = Request(ServerCommand.ClanBuySkill, "clanSkill", skillName);
        request.SetInt("level", level);
        DirectRequest.Send(
            request,
            _ =>
            {
                Clans.CurrClan?.IncSkill(skillName);
                ClanSkillsConfig
                    .Instance.GetSkillConfig(skillName)
                    ?.Levels.ElementAtOrDefault(level - 1)
                    ?.Price.SubtractFromPlayer(Player.GetBaseIdByIndex(0), Player.Id, false);
                BuffsController.UpdateClanBuffs(Player.Id);
            },
            onResponse
        );
    }

    static void SetOwnClan(string name)
    {
        PlayerModel.CurrPlayer?.UpdateClan(name);
        PlayerShortInfoManager.UpdateOwnClan(name);
    }

    static CommandData Request(ServerCommand command, string key, string value)
    {
        var request = new CommandData(command);
        request.SetString(key, value);
        return request;
    }
}
