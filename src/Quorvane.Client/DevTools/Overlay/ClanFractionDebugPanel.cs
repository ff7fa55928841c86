/*
 * Draws a page of text fields and buttons through which a developer sends clan and fraction
 * requests by hand. Each OnGUI pass writes the fields' current text back into session values and
 * draws the buttons, and a pressed one sends the value it needs, if any. Requests go out through
 * ClanController, FractionController and SyncCommand, and the page itself shows no result.
 */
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

    /// <summary>
    /// The immediate-mode fields keep no text of their own, so it is held here between passes,
    /// separately for each session.
    /// </summary>
    static readonly SessionLocal<string> _clanName = new(() => "");
    static readonly SessionLocal<string> _playerName = new(() => "");
    static readonly SessionLocal<string> _skillName = new(() => "");
    static readonly SessionLocal<int> _skillLevel = new(() => 1);
    static readonly SessionLocal<string> _fractionName = new(() => "");

    public static void OnGUI()
    {
        // Fields come before the buttons so that a press sends the text as edited in this same
        // pass.
        _clanName.Value = Field("Clan name", _clanName.Value);
        _playerName.Value = Field("Player name", _playerName.Value);
        _skillName.Value = Field("Skill name", _skillName.Value);
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Skill level");
        _skillLevel.Value = DebugPanel.NumericTextField(_skillLevel.Value);
        ImmediateGui.EndHorizontal();
        _fractionName.Value = Field("Fraction name", _fractionName.Value);

        if (ImmediateGui.Button("Create Clan"))
            ClanController.SendCreate(_clanName.Value);
        if (ImmediateGui.Button("Remove Clan"))
            ClanController.SendDismissClan();
        if (ImmediateGui.Button("Rename Clan"))
            ClanController.SendRename(_clanName.Value);
        if (ImmediateGui.Button("Invite"))
            ClanController.SendInvite(_playerName.Value);
        // Accepting and rejecting name the clan, while inviting and withdrawing name the player.
        if (ImmediateGui.Button("Invite accept"))
            ClanController.SendInviteAccept(_clanName.Value);
        if (ImmediateGui.Button("Invite reject"))
            ClanController.SendInviteReject(_clanName.Value);
        if (ImmediateGui.Button("Invite withdraw"))
            ClanController.SendInviteWithdraw(_playerName.Value);
        if (ImmediateGui.Button("Kick player"))
            ClanController.SendKick(_playerName.Value);
        if (ImmediateGui.Button("Leave clan"))
            ClanController.SendLeave();
        if (ImmediateGui.Button("update clan"))
            SyncCommand.SendUpdateClan();
        if (ImmediateGui.Button("buy skill"))
            ClanController.SendBuySkill(_skillName.Value);

        ImmediateGui.Space(FractionGap);
        if (ImmediateGui.Button("Change fraction"))
            FractionController.SendChangeFraction(_fractionName.Value);
        if (ImmediateGui.Button("Change fraction immediately"))
            FractionController.DebugSendChangeFractionImmediately(_fractionName.Value);
        if (ImmediateGui.Button("update fraction"))
            SyncCommand.SendUpdateFraction();
    }

    static string Field(string label, string text)
    {
        // The group opened here must be closed before returning, or the controls drawn next would
        // join the same row.
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(label);
        text = ImmediateGui.TextField(text, FieldWidth);
        ImmediateGui.EndHorizontal();
        // The edited text is only returned; a caller that did not store it would lose the typing
        // on the next pass.
        return text;
    }
}
