namespace Quorvane.Client.Quests;

/// <summary>The panel of one quest.</summary>
public class QuestView : Behaviour
{
    /// <summary>Puts the quest's data cells into a text: "{key}" takes a value as it is, "L{key}" takes it as a text key.</summary>
    public static string InsertQuestCellsValues(QuestModel quest, string text)
    {
        foreach (string key in quest.DataCells?.Keys.AsEnumerable() ?? [])
        {
            string value = quest.CellText(key);
            string localized = $"L{{{key}}}";
            if (text.Contains(localized))
                text = text.Replace(localized, QuorvaneLocalization.getValue(value));
            text = text.Replace($"{{{key}}}", value);
        }
        return text;
    }
}
