/*
 * Draws the support tools in immediate mode, each section turning its fields into a server command
 * or a controller call. DrawSupport fetches the current State once for each pass and hands it to
 * the section methods, which write the typed texts back into it. Most inputs live in that State,
 * which ResetPanelState replaces as a whole, while the mail texts and chat ban choices are
 * separate session-local values that it leaves alone. Mail to a list of players goes through the
 * State's MailRun, which sends with Deliver and reports its end through ShowResult. The key tools
 * work on the client itself and send nothing.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The game master's support desk in the overlay: mail to everybody or to a list of players, privileged look-ups of
/// another player, promo codes, chat bans, recounts, switching premium off, and signing the visualisation configuration.
/// </summary>
public static class SupportPage
{
    /// <summary>
    /// Each name is at once the toolbar caption, the "type" sent to the server and a case label in
    /// DetailedInfoRequest and DrawDetailedInfo, so a renamed entry must change in all of them.
    /// </summary>
    static readonly string[] infoTypes = ["LORDS", "MISSIONS", "MISSION", "ALIEN", "MISSION_BATTLE_QUEUE", "BATTLE"];

    /// <summary>
    /// One text behind two editors: the area at the top for mass mail and the field of the
    /// per-player run. An edit in either changes what both would send.
    /// </summary>
    static readonly SessionLocal<string> _mail = new(() => "");
    static readonly SessionLocal<string> _usernamesInput = new(() => "");
    static readonly SessionLocal<string> _substitutesInput = new(() => "");
    static readonly SessionLocal<int> _chatBlockDurationInd = new();
    static readonly SessionLocal<string> _banChatCause = new(() => "");
    /// <summary>
    /// Replaced, never cleared field by field, so a new State field is reset without further code.
    /// </summary>
    static readonly SessionLocal<State> _state = new(() => new());

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState() => _state.Value = new State();

    /// <summary>The battle id typed on this page, which the battle page's arena tools share.</summary>
    public static string BattleId
    {
        get => _state.Value._battleId;
        set => _state.Value._battleId = value;
    }

    /// <summary>The per-player mail run of the current overlay.</summary>
    public static MailRun Mails => _state.Value.Mails;

    public static void DrawSupport(DebugPanel panel, float width, float height)
    {
        var state = _state.Value;
        _mail.Value = ImmediateGui.TextArea(_mail.Value, 0, 72);
        // The callback reads the mail text when it runs, not when the button was pressed, so the
        // text at the time of confirming is what goes out.
        if (ImmediateGui.Button("Send mass mail"))
            ConfirmationPopup.Show(
                confirmed =>
                {
                    if (confirmed)
                        MailController.SendMassMail(_mail.Value, null);
                },
                "Do you confirm sending mass mail?"
            );

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("battle id=");
        // This id is also the one edited in the "BATTLE" look-up below and exposed as BattleId.
        state._battleId = ImmediateGui.TextField(state._battleId, 160);
        ImmediateGui.Label("decorations=");
        state._decorationsName = ImmediateGui.TextField(state._decorationsName, 160);
        if (ImmediateGui.Button("Show battle replay"))
            BattleRepeatController.Instance.PlayBattleRepeatRequest(state._battleId, state._decorationsName, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Login ", 50);
        DebugPage.Login = ImmediateGui.TextField(DebugPage.Login, 200, maxLength: 3);
        ImmediateGui.EndHorizontal();

        // Does nothing when there is no base scene controller at the moment.
        if (ImmediateGui.Button("Get main request"))
            AppFacade.getController<BaseSceneController>()?.mainRequest();

        DrawDetailedInfo(state);
        DrawAccountTools(state);
        DrawMailRun();
        DrawChatBan(state);
        DrawRecountAndPremium(state);
        DrawKeyTools(state);
    }

    /// <summary>The privileged look-up of one kind, with the key that the kind is about.</summary>
    public static CommandData DetailedInfoRequest(
        int kind,
        string userName,
        string missionId,
        string playerId,
        string battleId
    )
    {
        var request = new CommandData(ServerCommand.PrivilegedGetDetailedInfo);
        // The kind must be a valid index into infoTypes, here 0 to 5; any other value throws.
        request.SetString("type", infoTypes[kind]);
        // Only one of the four texts is sent, under the key of its kind: kind 2, "MISSION", sends
        // missionId, and kind 3, "ALIEN", sends the user name as "alien". "LORDS" and "MISSIONS"
        // have no case and use the user name as "interactingUserName".
        var (key, value) = infoTypes[kind] switch
        {
            "MISSION" => ("missionId", missionId),
            "ALIEN" => ("alien", userName),
            "MISSION_BATTLE_QUEUE" => ("playerId", playerId),
            "BATTLE" => ("battleId", battleId),
            _ => ("interactingUserName", userName),
        };
        request.SetString(key, value);
        return request;
    }

    static void DrawDetailedInfo(State state)
    {
        ImmediateGui.BeginHorizontal();
        state._interactingUserName = ImmediateGui.TextField(state._interactingUserName, 100);
        // The toolbar returns the selected index, which is stored and used below as the index into
        // infoTypes.
        state._interactingUserInfoType = ImmediateGui.Toolbar(state._interactingUserInfoType, infoTypes);
        // The kinds fill the row; the id a kind asks for and the button go below, where they never pass the frame.
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        // Only kinds with an id of their own get a field here; the others use the user name typed
        // above.
        switch (infoTypes[state._interactingUserInfoType])
        {
            case "MISSION":
                ImmediateGui.Label("mission id=");
                state._missionIDInput = ImmediateGui.TextField(state._missionIDInput, 100);
                break;
            case "MISSION_BATTLE_QUEUE":
                ImmediateGui.Label("player id=");
                DebugPage.PlayerIdInput = ImmediateGui.TextField(DebugPage.PlayerIdInput, 100);
                break;
            case "BATTLE":
                ImmediateGui.Label("battle id=");
                state._battleId = ImmediateGui.TextField(state._battleId, 100);
                break;
        }
        // All the texts are handed over whatever the kind, and DetailedInfoRequest picks the one
        // that matters.
        if (ImmediateGui.Button("Get detailed info"))
            NetworkCommandsProcessor.SendToServer(
                DetailedInfoRequest(
                    state._interactingUserInfoType,
                    state._interactingUserName,
                    state._missionIDInput,
                    DebugPage.PlayerIdInput,
                    state._battleId
                )
            );
        ImmediateGui.EndHorizontal();

        if (ImmediateGui.Button("Get detailed quests info"))
        {
            var request = new CommandData(ServerCommand.PrivilegedGetDetailedQuestsInfo);
            // Uses the name from the look-up row above, so one typed name serves both requests.
            request.SetString("username", state._interactingUserName);
            NetworkCommandsProcessor.SendToServer(request);
        }
    }

    static void DrawAccountTools(State state)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("name ", 50);
        state._name = ImmediateGui.TextField(state._name, 200);
        if (ImmediateGui.Button("Archivate account"))
        {
            var request = new CommandData(ServerCommand.ArchivateAccount);
            request.SetString("name", state._name);
            DebugPanel.NetworkCommandsProcessorSendToServer(request);
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        // This code serves all three promo code actions: activating, creating and changing the
        // state in the next row.
        state._promocodeCode = ImmediateGui.TextField(state._promocodeCode, 200);
        if (ImmediateGui.Button("Activate promocode"))
            PremiumServicesController.Instance.ApplyPromocode(state._promocodeCode);
        state._promocodeQuestName = ImmediateGui.TextField(state._promocodeQuestName, 200);
        if (ImmediateGui.Button("Create promocode"))
        {
            var request = new CommandData(ServerCommand.CreatePromocode);
            request.SetString("code", state._promocodeCode);
            // The quest name travels under the key "type".
            request.SetString("type", state._promocodeQuestName);
            DebugPanel.NetworkCommandsProcessorSendToServer(request);
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        state._promocodeNewState = ImmediateGui.TextField(state._promocodeNewState, 60);
        // The new state must parse as a whole number, otherwise nothing is sent. The code it
        // applies to comes from the row above.
        if (
            ImmediateGui.Button("Change promocode state (1=READY,2=USED,3=BLOCKED)")
            && int.TryParse(state._promocodeNewState, CultureInfo.InvariantCulture, out var promoState)
        )
        {
            var request = new CommandData(ServerCommand.ChangePromocodeState);
            request.SetString("code", state._promocodeCode);
            request.SetInt("state", promoState);
            DebugPanel.NetworkCommandsProcessorSendToServer(request);
        }
        ImmediateGui.EndHorizontal();
    }

    static void DrawMailRun()
    {
        ImmediateGui.Label("Mass mail");
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("user names");
        _usernamesInput.Value = ImmediateGui.TextField(_usernamesInput.Value, 300);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("mail");
        _mail.Value = ImmediateGui.TextField(_mail.Value, 400);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("substituted values");
        _substitutesInput.Value = ImmediateGui.TextField(_substitutesInput.Value, 300);
        ImmediateGui.EndHorizontal();
        if (ImmediateGui.Button("Send"))
        {
            // The cleaned list is written back to the field first, so the field shows the very
            // names that the run is started with.
            _usernamesInput.Value = MailRun.WithoutBlanks(_usernamesInput.Value);
            Mails.Start(_usernamesInput.Value, _substitutesInput.Value, _mail.Value);
        }
    }

    static void DrawChatBan(State state)
    {
        // The keys become the toolbar captions, and the selected position is later used with
        // GetAt. Both must see the entries in the same order.
        var locks = ConfigChat.LockChatDictionary;
        ImmediateGui.BeginHorizontal();
        state._usernameInput = ImmediateGui.TextField(state._usernameInput, 100);
        _chatBlockDurationInd.Value = ImmediateGui.Toolbar(_chatBlockDurationInd.Value, [.. locks.Keys]);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        _banChatCause.Value = ImmediateGui.TextField(_banChatCause.Value, 300);
        // The stored position is checked before GetAt uses it: with no entries, 0 < 0 is false and
        // nothing is sent.
        if (ImmediateGui.Button("Ban chat") && _chatBlockDurationInd.Value < locks.Count)
            NetworkCommandsProcessor.Instance.SendLockChat(
                state._usernameInput,
                locks.GetAt(_chatBlockDurationInd.Value).Value.Name,
                _banChatCause.Value,
                null
            );
        ImmediateGui.EndHorizontal();
    }

    static void DrawRecountAndPremium(State state)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Set user login and count of cycles ");
        state._usernameRecountInput = ImmediateGui.TextField(state._usernameRecountInput, 160);
        state._cycleCount = ImmediateGui.TextField(state._cycleCount, 60);
        // The recount is sent only if the cycle count is a whole number; the field starts at "1",
        // so a single cycle needs no typing.
        if (
            ImmediateGui.Button("Start recount")
            && int.TryParse(state._cycleCount, CultureInfo.InvariantCulture, out var cycles)
        )
            NetworkCommandsProcessor.SendRecounPlayer(state._usernameRecountInput, cycles);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Turn off premium for login ");
        state._usernameTurnOffInput = ImmediateGui.TextField(state._usernameTurnOffInput, 160);
        if (ImmediateGui.Button("Turn Off"))
            NetworkCommandsProcessor.SendTurnOffPremium(state._usernameTurnOffInput);
        ImmediateGui.EndHorizontal();
    }

    // The private key is shown for copying only: it is never logged or stored.
    static void DrawKeyTools(State state)
    {
        // An empty private key means that no pair was made yet. Once there is one, this branch is
        // not drawn again until the State is replaced, so a shown pair is not overwritten by a
        // second press.
        if (state._privatekey.Length == 0)
        {
            if (ImmediateGui.Button("Generate new key pair"))
            {
                // Both keys are stored together, and the fields for them appear in the next pass,
                // when the else branch is taken.
                Crypto.GenerateKeys(out var privateKey, out var publicKey);
                (state._privatekey, state._publickey) = (privateKey, publicKey);
            }
        }
        else
        {
            ImmediateGui.Label("new private key = ");
            // The returned text is dropped, so typing here does not change the stored key. The
            // public key and the signature are shown in the same way.
            ImmediateGui.TextField(state._privatekey, 900);
            ImmediateGui.Label("new public key = ");
            ImmediateGui.TextField(state._publickey, 900);
        }
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("private key for signing = ");
        // This key is entered separately, and a newly generated private key is not copied into it.
        state._privatekeyToUse = ImmediateGui.TextField(state._privatekeyToUse, 600, masked: true);
        ImmediateGui.EndHorizontal();
        // Each press replaces the former signature. An empty result hides the signature row below.
        if (ImmediateGui.Button("Sign config general visualization"))
            state._signature = Sign(state._privatekeyToUse);
        if (state._signature.Length > 0)
        {
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("signature = ");
            ImmediateGui.TextField(state._signature, 900);
            ImmediateGui.EndHorizontal();
        }
    }

    /// <summary>Signs the visualisation configuration and checks the signature with the game's own key.</summary>
    public static string Sign(string privateKey)
    {
        var config = ConfigGeneralVisualization.Instance;
        // Stays null when signing throws a CryptographicException. The null then goes on to the
        // check and is returned as empty text; other exceptions are not caught here.
        string? signature = null;
        try
        {
            signature = config.CreateSignature(privateKey);
        }
        catch (System.Security.Cryptography.CryptographicException) { }
        // The check uses the public key from LaunchSettings, so signing with the private key of
        // another pair also logs a failure. A failed check only logs: the signature is still
        // returned.
        if (!Crypto.VerifySignedHash(config.TotalKey, signature, LaunchSettings.ConfigPublicKey))
            Quorvane.Engine.DebugLog.Info("signing failed");
        return signature ?? "";
    }

    /// <summary>
    /// Gives MailController.SendMail the shape that MailRun takes, and passes the outcome of one
    /// mail back through done.
    /// </summary>
    static void Deliver(string player, string text, Action<bool> done) =>
        MailController.SendMail(player, text, false, false, ok => done(ok));

    static void ShowResult(string text) => PopUpController.Instance.showAlertWithMessageKey(text);

    /// <summary>What belongs to one overlay and starts again with the next.</summary>
    sealed class State
    {
        /// <summary>
        /// The run gets its sender and its timer as delegates, so it need not know the mail
        /// controller or the main loop. Finished is subscribed here, once for each State, because
        /// each State has a run of its own.
        /// </summary>
        public State()
        {
            Mails = new MailRun(Deliver, (delay, action) => MainLoopInstance.ExecuteAfterDelay(delay, action));
            Mails.Finished += ShowResult;
        }

        public MailRun Mails { get; }
        internal string _battleId = "";
        internal string _decorationsName = "";
        internal string _interactingUserName = "CHANGEME3";
        /// <summary>
        /// Starts at 0, which selects "LORDS".
        /// </summary>
        internal int _interactingUserInfoType;
        internal string _missionIDInput = "missionID";
        internal string _name = "";
        internal string _promocodeCode = "promocode code";
        internal string _promocodeQuestName = "promo quest name";
        internal string _promocodeNewState = "1";
        internal string _usernameInput = "username";
        internal string _usernameRecountInput = "username";
        internal string _cycleCount = "1";
        internal string _usernameTurnOffInput = "username";
        /// <summary>
        /// DrawKeyTools tests this for emptiness to choose between the generate button and the key
        /// fields, so it must start empty.
        /// </summary>
        internal string _privatekey = "";
        internal string _publickey = "";
        internal string _privatekeyToUse = "";
        internal string _signature = "";
    }
}
