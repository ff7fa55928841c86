using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The record of a step's tip: its text's key and the advisor who gives it.</summary>
public static class TutorialTipSerializer
{
    public static void Deserialize(CommandData data, out string tipKey, out Advisors advisor)
    {
        tipKey = data.GetString("tipLocalizationKey");
        advisor = Enum.Parse<Advisors>(data.GetString("tipAuthor"));
    }

    public static CommandData Serialize(string tipKey, Advisors advisor)
    {
        var data = new CommandData();
        data.SetString("tipLocalizationKey", tipKey);
        data.SetString("tipAuthor", advisor.ToString());
        return data;
    }
}
