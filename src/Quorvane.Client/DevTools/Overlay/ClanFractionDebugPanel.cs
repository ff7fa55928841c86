using Quorvane.Client.Diplomacy;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The developer overlay's clan and fraction page: every clan request and the fraction changes, sent by hand with
/// the typed names and no callback.
/// </summary>
public static class ClanFractionDebugPanel
{
    const float FieldWidth = 200;
    const float FractionGap = 30;

    static string _clanName = "";
    static string _playerName = "";
    static string _skillName = "";
    static int _skillLevel = 1;
    static string _fractionName = "";

    public static void OnGUI()
    {
        _clanName = Field("Clan name", _clanName);
        _playerName = Field("Player name", _playerName);
        _skillName = Field("Skill name", _skillName);
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Skill level");
        _skillLevel = DebugPanel.NumericTextField(_skillLevel);
        ImmediateGui.EndHorizontal();
        _fractionName = Field("Fraction name", _fractionName);

        if (ImmediateGui.Button("Create Clan"))
            ClanController.SendCreate(_clanName);
        if (ImmediateGui.Button("Remove Clan"))
            ClanController.SendDismissClan();
        if (ImmediateGui.Button("Rename Clan"))
            ClanController.SendRename(_clanName);
        if (ImmediateGui.Button("Invite"))
            ClanController.SendInvite(_playerName);
        if (ImmediateGui.Button("Invite accept"))
            ClanController.SendInviteAccept(_clanName);
        if (ImmediateGui.Button("Invite reject"))
            ClanController.SendInviteReject(_clanName);
        if (ImmediateGui.Button("Invite withdraw"))
            ClanController.SendInviteWithdraw(_playerName);
        if (ImmediateGui.Button("Kick player"))
            ClanController.SendKick(_playerName);
        if (ImmediateGui.Button("Leave clan"))
            ClanController.SendLeave();
        if (ImmediateGui.Button("update clan"))
            SyncCommand.SendUpdateClan();
        if (ImmediateGui.Button("buy skill"))
            ClanController.SendBuySkill(_skillName);

        ImmediateGui.Space(FractionGap);
        if (ImmediateGui.Button("Change fraction"))
            FractionController.SendChangeFraction(_fractionName);
        if (ImmediateGui.Button("Change fraction immediately"))
            FractionController.DebugSendChangeFractionImmediately(_fractionName);
        if (ImmediateGui.Button("update fraction"))
            SyncCommand.SendUpdateFraction();
    }

    static string Field(string label, string text)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(label);
        text = ImmediateGui.TextField(text, FieldWidth);
        ImmediateGui.EndHorizontal();
        return text;
    }
}
