using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Sends a command that the chapter carries, with the player's own ids filled in, and goes on when it is answered.</summary>
public class TutorialSendCommandStep(TutorialStepSettings settings, string commandJson) : TutorialStep(settings)
{
    public string CommandJson { get; set; } = commandJson;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Sending command {0}", CommandJson);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        // A command that can't be read would hold the chapter for good, so the step is done without it.
        if (
            CommandDataConverter.FromJsonStringToCommandData(CommandJson, "parsing json from TutorialSendCommandStep")
            is not { } data
        )
        {
            Complete();
            return;
        }
        DoCommandSubstitution(data);
        NetworkCommandsProcessor.SendToServer(data, OnCommandSent);
    }

    /// <summary>Fills in the player's ids in place of the keys that name them by index or name; the keys themselves stay.</summary>
    public static void DoCommandSubstitution(CommandData data)
    {
        var player = PlayerModel.CurrPlayer;
        var general = data.ContainsKey("LordInd_To_lordId")
            ? player?.GetGeneralByInd(data.GetInt("LordInd_To_lordId"))
            : null;
        if (general != null)
            data.SetLong("lordId", general.Id);
        long baseId = -1;
        if (data.ContainsKey("BaseInd_To_baseId") && player != null)
        {
            baseId = player.GetBaseIdByIndex(data.GetInt("BaseInd_To_baseId"));
            if (baseId != -1)
                data.SetLong("baseId", baseId);
        }
        if (
            data.ContainsKey("QuestName_To_id")
            && QuestsModel.Instance.GetQuestByName(data.GetString("QuestName_To_id"), false) is { Id: not -1 } quest
        )
            data.SetLong("id", quest.Id);
        if (
            data.ContainsKey("QuestBattle_To_battleId")
            && QuestsModel.Instance.GetQuestByName(data.GetString("QuestBattle_To_battleId"), false)
                is { BattleId: { Length: > 0 } battleId }
        )
            data.SetString("battleId", battleId);
        if (data.ContainsKey("ShellsQuantityInSlot_To_quantity") && general != null)
            data.SetInt("quantity", general.ship.GetWeaponQuantity(data.GetInt("ShellsQuantityInSlot_To_quantity")));
        if (data.ContainsKey("EntitiesQuantityOnBase_To_value") && player != null)
            data.SetInt(
                "value",
                player.EntitiesCount(Entity.NameToEntityType(data.GetString("EntitiesQuantityOnBase_To_value")), baseId)
            );
    }

    void OnCommandSent(CommandData responseData, CommandData? requestData) => Complete();

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        CommandJson = editor.Text("Command json", CommandJson);
    }

    public override TutorialStep Clone() =>
        new TutorialSendCommandStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), "");
}
