/*
 * Draws two independent overlay pages, one that sends starbase commands and one that writes buffs
 * to the log. The starbase commands are built by OnShownBase, which adds the base id, and
 * DamageRequest adds the equipment index on top. Send then passes them to the server, shows an
 * error from the answer and, where asked, follows a good answer with a sync. The buffs page sends
 * nothing for the client's own buffs: it reads them from the current player.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Two pages of the overlay: the shown base's starbase, whose cannons and radars a game master breaks and repairs at
/// once, and the buffs, as the server counts them and as the client holds them.
/// </summary>
public static class StarbasePage
{
    /// <summary>
    /// One index for both damage buttons; the button alone decides whether it means a cannon or a
    /// radar.
    /// </summary>
    static readonly SessionLocal<string> _equipIndex = new(() => "");
    static readonly SessionLocal<string> _searchedBuffName = new(() => "");

    public static void DrawStarbase(DebugPanel panel, float width, float height)
    {
        if (ImmediateGui.Button("Complete Repairing"))
            Send(OnShownBase(ServerCommand.StarbaseCompleteRepairing), thenSync: true);
        if (ImmediateGui.Button("Complete switching state"))
            Send(OnShownBase(ServerCommand.StarbaseCompleteSwitchingState), thenSync: true);
        // The index field is drawn below the buttons, so a press uses the text stored by the pass
        // before.
        if (
            ImmediateGui.Button("DamageCannon")
            && DamageRequest(ServerCommand.StarbaseDamageCannon, _equipIndex.Value) is { } cannon
        )
            Send(cannon, thenSync: false);
        if (
            ImmediateGui.Button("DamageRadar")
            && DamageRequest(ServerCommand.StarbaseDamageRadar, _equipIndex.Value) is { } radar
        )
            Send(radar, thenSync: false);
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Equipment index ", 150);
        // With two characters the highest index that can be typed is 99; DamageRequest itself sets
        // no upper limit.
        _equipIndex.Value = ImmediateGui.TextField(_equipIndex.Value, 200, maxLength: 2);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>The request that breaks the cannon or radar at a typed index; none for an index that is no number.</summary>
    public static CommandData? DamageRequest(ServerCommand command, string typedIndex)
    {
        // Null comes back before any request is built, and the caller's pattern test then skips
        // the send. The text "07" gives index 7.
        if (!int.TryParse(typedIndex, CultureInfo.InvariantCulture, out var index))
            return null;
        var request = OnShownBase(command);
        request.SetInt("index", index);
        return request;
    }

    static CommandData OnShownBase(ServerCommand command)
    {
        var request = new CommandData(command);
        // The base id is read when the request is built, so the command is for the base shown at
        // the moment of the press.
        request.SetLong("baseId", BaseView2.ShownBaseId);
        return request;
    }

    static void Send(CommandData request, bool thenSync) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            (SendToServerResponseDelegate)(
                (answer, _) =>
                {
                    // The error check must stay first: it also shows the error, which has to
                    // happen even when no sync is wanted.
                    if (!NetworkCommandsProcessor.ShowErrorIfExists(answer) && thenSync)
                        SyncCommand.Send();
                }
            )
        );

    public static void DrawBuffs(DebugPanel panel, float width, float height)
    {
        // The buffs arrive as one compressed string. If unpacking gives null, only the heading is
        // logged.
        if (ImmediateGui.Button("Get all buffs from server"))
            NetworkCommandsProcessor.SendToServer(
                new CommandData(ServerCommand.LoadAllBufs),
                (SendToServerResponseDelegate)(
                    (answer, _) =>
                        Quorvane.Engine.DebugLog.Info(
                            "All buffs from server = \n"
                                + QuorvaneArchivator
                                    .UnzipCompressedString(answer.GetStringOrEmpty("buffsCompressed"))
                                    ?.ToJson()
                        )
                )
            );
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("buff name ");
        _searchedBuffName.Value = ImmediateGui.TextField(_searchedBuffName.Value, 240);
        if (ImmediateGui.Button("Log client buffs") && PlayerModel.CurrPlayer is { } player)
        {
            var text = new StringBuilder("Buffs:");
            foreach (var buff in player.Buffs.GetBuffs())
            {
                // An empty name lets every buff through; otherwise the name must match exactly,
                // letter case included.
                if (_searchedBuffName.Value.Length == 0 || buff.Config.Name == _searchedBuffName.Value)
                    text.Append(buff).Append('\n');
            }
            Quorvane.Engine.DebugLog.Info(text.ToString());
        }
        ImmediateGui.EndHorizontal();
    }
}
