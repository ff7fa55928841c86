using System.Globalization;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The game master's support desk in the overlay: mail to everybody or to a list of players, privileged look-ups of
/// another player, promo codes, chat bans, recounts, switching premium off, and signing the visualisation configuration.
/// </summary>
public static class SupportPage
{
    static readonly string[] infoTypes = ["LORDS", "MISSIONS", "MISSION", "ALIEN", "MISSION_BATTLE_QUEUE", "BATTLE"];

    static string _mail = "";
    static string _usernamesInput = "";
    static string _substitutesInput = "";
    static int _chatBlockDurationInd;
    static string _banChatCause = "";
    static State _state = new();

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState() => _state = new State();

    /// <summary>The battle id typed on this page, which the battle page's arena tools share.</summary>
    public static string BattleId
    {
        get => _state.BattleId;
        set => _state.BattleId = value;
    }

    /// <summary>The per-player mail run of the current overlay.</summary>
    public static MailRun Mails => _state.Mails;

    public static void DrawSupport(DebugPanel panel, float width, float height)
    {
        var state = _state;
        _mail = ImmediateGui.TextArea(_mail, 0, 72);
        if (ImmediateGui.Button("Send mass mail"))
            ConfirmationPopup.Show(
                confirmed =>
                {
                    if (confirmed)
                        MailController.SendMassMail(_mail, null);
                },
                "Do you confirm sending mass mail?"
            );

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("battle id=");
        state.BattleId = ImmediateGui.TextField(state.BattleId, 160);
        ImmediateGui.Label("decorations=");
        state.DecorationsName = ImmediateGui.TextField(state.DecorationsName, 160);
        if (ImmediateGui.Button("Show battle replay"))
            BattleRepeatController.Instance.PlayBattleRepeatRequest(state.BattleId, state.DecorationsName, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Login ", 50);
        DebugPage.Login = ImmediateGui.TextField(DebugPage.Login, 200, maxLength: 3);
        ImmediateGui.EndHorizontal();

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
        request.SetString("type", infoTypes[kind]);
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
        state.InteractingUserName = ImmediateGui.TextField(state.InteractingUserName, 100);
        state.InfoType = ImmediateGui.Toolbar(state.InfoType, infoTypes);
        // The kinds fill the row; the id a kind asks for and the button go below, where they never pass the frame.
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        switch (infoTypes[state.InfoType])
        {
            case "MISSION":
                ImmediateGui.Label("mission id=");
                state.MissionId = ImmediateGui.TextField(state.MissionId, 100);
                break;
            case "MISSION_BATTLE_QUEUE":
                ImmediateGui.Label("player id=");
                DebugPage.PlayerIdInput = ImmediateGui.TextField(DebugPage.PlayerIdInput, 100);
                break;
            case "BATTLE":
                ImmediateGui.Label("battle id=");
                state.BattleId = ImmediateGui.TextField(state.BattleId, 100);
                break;
        }
        if (ImmediateGui.Button("Get detailed info"))
            NetworkCommandsProcessor.SendToServer(
                DetailedInfoRequest(
                    state.InfoType,
                    state.InteractingUserName,
                    state.MissionId,
                    DebugPage.PlayerIdInput,
                    state.BattleId
                )
            );
        ImmediateGui.EndHorizontal();

        if (ImmediateGui.Button("Get detailed quests info"))
        {
            var request = new CommandData(ServerCommand.PrivilegedGetDetailedQuestsInfo);
            request.SetString("username", state.InteractingUserName);
            NetworkCommandsProcessor.SendToServer(request);
        }
    }

    static void DrawAccountTools(State state)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("name ", 50);
        state.Name = ImmediateGui.TextField(state.Name, 200);
        if (ImmediateGui.Button("Archivate account"))
        {
            var request = new CommandData(ServerCommand.ArchivateAccount);
            request.SetString("name", state.Name);
            DebugPanel.NetworkCommandsProcessorSendToServer(request);
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        state.PromocodeCode = ImmediateGui.TextField(state.PromocodeCode, 200);
        if (ImmediateGui.Button("Activate promocode"))
            PremiumServicesController.Instance.ApplyPromocode(state.PromocodeCode);
        state.PromocodeQuestName = ImmediateGui.TextField(state.PromocodeQuestName, 200);
        if (ImmediateGui.Button("Create promocode"))
        {
            var request = new CommandData(ServerCommand.CreatePromocode);
            request.SetString("code", state.PromocodeCode);
            request.SetString("type", state.PromocodeQuestName);
            DebugPanel.NetworkCommandsProcessorSendToServer(request);
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        state.PromocodeNewState = ImmediateGui.TextField(state.PromocodeNewState, 60);
        if (
            ImmediateGui.Button("Change promocode state (1=READY,2=USED,3=BLOCKED)")
            && int.TryParse(state.PromocodeNewState, CultureInfo.InvariantCulture, out var promoState)
        )
        {
            var request = new CommandData(ServerCommand.ChangePromocodeState);
            request.SetString("code", state.PromocodeCode);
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
        _usernamesInput = ImmediateGui.TextField(_usernamesInput, 300);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("mail");
        _mail = ImmediateGui.TextField(_mail, 400);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("substituted values");
        _substitutesInput = ImmediateGui.TextField(_substitutesInput, 300);
        ImmediateGui.EndHorizontal();
        if (ImmediateGui.Button("Send"))
        {
            _usernamesInput = MailRun.WithoutBlanks(_usernamesInput);
            Mails.Start(_usernamesInput, _substitutesInput, _mail);
        }
    }

    static void DrawChatBan(State state)
    {
        var locks = ConfigChat.LockChatDictionary;
        ImmediateGui.BeginHorizontal();
        state.UsernameInput = ImmediateGui.TextField(state.UsernameInput, 100);
        _chatBlockDurationInd = ImmediateGui.Toolbar(_chatBlockDurationInd, [.. locks.Keys]);
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        _banChatCause = ImmediateGui.TextField(_banChatCause, 300);
        if (ImmediateGui.Button("Ban chat") && _chatBlockDurationInd < locks.Count)
            NetworkCommandsProcessor.Instance.SendLockChat(
                state.UsernameInput,
                locks.GetAt(_chatBlockDurationInd).Value.Name,
                _banChatCause,
                null
            );
        ImmediateGui.EndHorizontal();
    }

    static void DrawRecountAndPremium(State state)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Set user login and count of cycles ");
        state.UsernameRecountInput = ImmediateGui.TextField(state.UsernameRecountInput, 160);
        state.CycleCount = ImmediateGui.TextField(state.CycleCount, 60);
        if (
            ImmediateGui.Button("Start recount")
            && int.TryParse(state.CycleCount, CultureInfo.InvariantCulture, out var cycles)
        )
            NetworkCommandsProcessor.SendRecounPlayer(state.UsernameRecountInput, cycles);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Turn off premium for login ");
        state.UsernameTurnOffInput = ImmediateGui.TextField(state.UsernameTurnOffInput, 160);
        if (ImmediateGui.Button("Turn Off"))
            NetworkCommandsProcessor.SendTurnOffPremium(state.UsernameTurnOffInput);
        ImmediateGui.EndHorizontal();
    }

    // The private key is shown for copying only: it is never logged or stored.
    static void DrawKeyTools(State state)
    {
        if (state.Privatekey.Length == 0)
        {
            if (ImmediateGui.Button("Generate new key pair"))
            {
                Crypto.GenerateKeys(out var privateKey, out var publicKey);
                (state.Privatekey, state.Publickey) = (privateKey, publicKey);
            }
        }
        else
        {
            ImmediateGui.Label("new private key = ");
            ImmediateGui.TextField(state.Privatekey, 900);
            ImmediateGui.Label("new public key = ");
            ImmediateGui.TextField(state.Publickey, 900);
        }
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("private key for signing = ");
        state.PrivatekeyToUse = ImmediateGui.TextField(state.PrivatekeyToUse, 600, masked: true);
        ImmediateGui.EndHorizontal();
        if (ImmediateGui.Button("Sign config general visualization"))
            state.Signature = Sign(state.PrivatekeyToUse);
        if (state.Signature.Length > 0)
        {
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("signature = ");
            ImmediateGui.TextField(state.Signature, 900);
            ImmediateGui.EndHorizontal();
        }
    }

    /// <summary>Signs the visualisation configuration and checks the signature with the game's own key.</summary>
    public static string Sign(string privateKey)
    {
        var config = ConfigGeneralVisualization.Instance;
        string? signature = null;
        try
        {
            signature = config.CreateSignature(privateKey);
        }
        catch (System.Security.Cryptography.CryptographicException) { }
        if (!Crypto.VerifySignedHash(config.TotalKey, signature, LaunchSettings.ConfigPublicKey))
            Quorvane.Engine.DebugLog.Info("signing failed");
        return signature ?? "";
    }

    static void Deliver(string player, string text, Action<bool> done) =>
        MailController.SendMail(player, text, false, false, ok => done(ok));

    static void ShowResult(string text) => PopUpController.Instance.showAlertWithMessageKey(text);

    /// <summary>What belongs to one overlay and starts again with the next.</summary>
    sealed class State
    {
        public State()
        {
            Mails = new MailRun(Deliver, (delay, action) => MainLoopInstance.ExecuteAfterDelay(delay, action));
            Mails.Finished += ShowResult;
        }

        public MailRun Mails { get; }
        public string BattleId { get; set; } = "";
        public string DecorationsName { get; set; } = "";
        public string InteractingUserName { get; set; } = "CHANGEME3";
        public int InfoType { get; set; }
        public string MissionId { get; set; } = "missionID";
        public string Name { get; set; } = "";
        public string PromocodeCode { get; set; } = "promocode code";
        public string PromocodeQuestName { get; set; } = "promo quest name";
        public string PromocodeNewState { get; set; } = "1";
        public string UsernameInput { get; set; } = "username";
        public string UsernameRecountInput { get; set; } = "username";
        public string CycleCount { get; set; } = "1";
        public string UsernameTurnOffInput { get; set; } = "username";
        public string Privatekey { get; set; } = "";
        public string Publickey { get; set; } = "";
        public string PrivatekeyToUse { get; set; } = "";
        public string Signature { get; set; } = "";
    }
}
