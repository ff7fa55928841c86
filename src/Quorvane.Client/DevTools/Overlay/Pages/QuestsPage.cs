/*
 * Draws the quest tools in immediate mode and turns presses into server commands or calls to
 * QuestsController. DrawQuests is the entry for each pass: it draws the request buttons, then the
 * state tools if the role allows them, then the data cells of one quest and the two quest lists.
 * The lists and cells are read anew from QuestsModel in every pass, so they follow the model
 * without a refresh step. Only a quest operation brings its answer back to the page, through
 * OnQuestOperationPerformed, which changes the text that DrawStateTools shows.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's quests page: every role reloads the quests; a game master forces a quest's state, starts quests by
/// name and performs operations on them; and anyone lists the quests and the data cells of one.
/// </summary>
public static class QuestsPage
{
    /// <summary>
    /// The order is a contract with SetState, which compares the index of the pressed caption with
    /// 0 to 4. Moving a caption here without moving its comparison there would force the wrong
    /// state.
    /// </summary>
    static readonly string[] StateCaptions = ["Prestarted", "Started", "Completed", "Claimed", "Failed"];

    /// <summary>
    /// One id behind two rows: the state buttons and the quest operation both read it.
    /// </summary>
    static readonly SessionLocal<string> _questIdInput = new(() => "Quest id");
    static readonly SessionLocal<string> _questNameInput = new(() => "");
    static readonly SessionLocal<string> _questName = new(() => "");
    static readonly SessionLocal<string> _questOperationData = new(() => "");
    static readonly SessionLocal<string> _questOperationRezult = new(() => "no rezult");
    /// <summary>
    /// This name and the two flags below are left alone by ResetPanelState, so the chosen quest and
    /// the open lists stay as they were.
    /// </summary>
    static readonly SessionLocal<string> _shownQuest = new(() => QuestsConfig.OnceShownTutorialQuest);
    static readonly SessionLocal<bool> _showActiveQuests = new();
    static readonly SessionLocal<bool> _showArchievedQuests = new();

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState() =>
        (
            _questIdInput.Value,
            _questNameInput.Value,
            _questName.Value,
            _questOperationData.Value,
            _questOperationRezult.Value
        ) = ("Quest id", "", "", "", "no rezult");

    public static void DrawQuests(DebugPanel panel, float width, float height)
    {
        if (ImmediateGui.Button("Get own quests"))
            DebugPanel.NetworkCommandsProcessorSendToServer(new CommandData(ServerCommand.GetOwnQuests));
        if (ImmediateGui.Button("Get detailed quests info"))
        {
            var request = new CommandData(ServerCommand.PrivilegedGetDetailedQuestsInfo);
            // The look-up is about the current player here; the support page sends the same
            // command with a typed name.
            request.SetString("username", PlayerModel.CurrPlayerName);
            NetworkCommandsProcessor.SendToServer(request);
        }
        if (ImmediateGui.Button("Force prestart check"))
            DebugPanel.NetworkCommandsProcessorSendToServer(new CommandData(ServerCommand.ForceQuestsPrestartCheck));
        // The role decides only whether the state tools are drawn; the rest of the page is the
        // same for every role.
        if (DebugPanel.ClientRoleNotLess(ClientRoleType.GAME_MASTER))
            DrawStateTools();
        DrawQuestCells();
        UpdateQuestsShowing();
    }

    static void DrawStateTools()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Set quest state");
        _questIdInput.Value = ImmediateGui.TextField(_questIdInput.Value, 120);
        // Minus one means that no button was pressed in this pass. The index is kept until the row
        // is closed, so all the buttons are drawn and the row is complete before SetState runs.
        var pressed = -1;
        for (var i = 0; i < StateCaptions.Length; i++)
        {
            if (ImmediateGui.Button(StateCaptions[i]))
                pressed = i;
        }
        ImmediateGui.EndHorizontal();
        if (pressed >= 0)
            SetState(_questIdInput.Value, pressed);

        ImmediateGui.BeginHorizontal();
        _questNameInput.Value = ImmediateGui.TextField(_questNameInput.Value, 200);
        // This button and "Start quest by name" send the same request and differ only in the field
        // they read.
        if (ImmediateGui.Button("Create quest"))
            StartQuest(_questNameInput.Value);
        _questName.Value = ImmediateGui.TextField(_questName.Value, 200);
        if (ImmediateGui.Button("Start quest by name"))
            StartQuest(_questName.Value);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("quest operation=");
        _questOperationData.Value = ImmediateGui.TextField(_questOperationData.Value, 240);
        ImmediateGui.Label("id=");
        _questIdInput.Value = ImmediateGui.TextField(_questIdInput.Value, 120);
        // Text that is no whole number sends nothing and, unlike in SetState, logs nothing.
        if (
            ImmediateGui.Button("Perform operation on quest")
            && int.TryParse(_questIdInput.Value, CultureInfo.InvariantCulture, out var id)
        )
        {
            var request = new CommandData(ServerCommand.DebugQuestAction);
            request.SetInt("id", id);
            request.SetString("data", _questOperationData.Value);
            // The answer comes through the callback, so the label below keeps its former text
            // until then.
            DebugPanel.NetworkCommandsProcessorSendToServer(request, OnQuestOperationPerformed);
        }
        ImmediateGui.EndHorizontal();
        ImmediateGui.Label(_questOperationRezult.Value);
    }

    /// <summary>Forces the state of the pressed button on the quest of a typed id.</summary>
    public static void SetState(string typedId, int pressed)
    {
        // The id is checked before the controller is touched, so a bad one leaves only an error in
        // the log.
        if (!int.TryParse(typedId, CultureInfo.InvariantCulture, out var id))
        {
            Quorvane.Engine.DebugLog.Error("Quest id is not valid");
            return;
        }
        // At most one of the five flags is true: pressed = 2, "Completed", gives false, false,
        // true, false, false. An index outside 0 to 4 would make them all false.
        QuestsController.Instance.SetDebugQuestState(
            id,
            pressed == 0,
            pressed == 1,
            pressed == 2,
            pressed == 3,
            pressed == 4
        );
    }

    static void StartQuest(string name)
    {
        // The name is sent as typed, even when empty; whether such a quest exists is not checked
        // here.
        var request = new CommandData(ServerCommand.DebugStartQuest);
        request.SetString("name", name);
        DebugPanel.NetworkCommandsProcessorSendToServer(request);
    }

    /// <summary>Shows what the server answered to an operation.</summary>
    public static void OnQuestOperationPerformed(CommandData answer, CommandData? request) =>
        _questOperationRezult.Value = answer.ContainsKey("result")
            ? "rezult=" + Convert.ToString(answer.GetRawValue("result"), CultureInfo.InvariantCulture)
            : "no rezult";

    /// <summary>The text shown for a data cell: a record as its JSON, a list inside a record, anything else as text.</summary>
    public static string CellText(string key, object? value) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1}",
            key,
            value switch
            {
                CommandData record => record.ToJson(),
                IList list => new CommandData(
                    new Dictionary<string, object?> { ["cell val is an array:"] = list }
                ).ToJson(),
                _ => Convert.ToString(value, CultureInfo.InvariantCulture),
            }
        );

    static void DrawQuestCells()
    {
        ImmediateGui.BeginHorizontal();
        // The quest is looked up again in each pass, so the cells follow the typing and no button
        // is needed.
        _shownQuest.Value = ImmediateGui.TextField(_shownQuest.Value, 200);
        ImmediateGui.Label("Show quest cells");
        ImmediateGui.EndHorizontal();
        // The pattern fails both when the look-up gives null and when the quest has no DataCells,
        // and then no text is drawn.
        if (QuestsModel.Instance.GetQuestByName(_shownQuest.Value, false) is not { DataCells: { } cells })
            return;
        var text = new StringBuilder();
        // One line for each cell: key "count" with value 3 becomes "count:3". CellText wraps a
        // bare list in a CommandData first, since it gets its JSON from that type's ToJson.
        foreach (var (key, value) in cells)
            text.AppendLine(CellText(key, value));
        // TrimEnd drops the line break that AppendLine leaves after the last cell.
        ImmediateGui.TextBlock(text.ToString().TrimEnd());
    }

    static void UpdateQuestsShowing()
    {
        // The caption is chosen before the press is known, but the list is drawn after the flag
        // has turned. On a press the list therefore opens or closes in the same pass, and the
        // caption changes in the next one.
        if (ImmediateGui.Button(_showActiveQuests.Value ? "Hide active quests" : "Show active quests"))
            _showActiveQuests.Value = !_showActiveQuests.Value;
        if (_showActiveQuests.Value)
        {
            foreach (var quest in QuestsModel.Instance.ActiveQuests)
                ImmediateGui.Label(
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}:{2}", quest.Id, quest.Name, quest.Status)
                );
        }
        if (ImmediateGui.Button(_showArchievedQuests.Value ? "Hide archieved quests" : "Show archieved quests"))
            _showArchievedQuests.Value = !_showArchievedQuests.Value;
        if (_showArchievedQuests.Value)
        {
            // Archived quests are shown by how often they were claimed and failed, not by a status
            // as the active ones are.
            foreach (var quest in QuestsModel.Instance.ArchievedQuests)
                ImmediateGui.Label(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}:claimed={1}, failed={2}",
                        quest.Name,
                        quest.ClaimedCount,
                        quest.FailedCount
                    )
                );
        }
    }
}
