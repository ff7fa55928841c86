using System.Text.Json.Nodes;

namespace Quorvane.Tests;

/// <summary>The shipped documents with a catalogue that sells a subscription, which gives newcomers a free trial.</summary>
static class SubscriptionWorld
{
    public const string Subscription = "PREMIUM_SUBSCRIPTION";

    public static void Write(string folder)
    {
        ConfigRig.CopyShippedDocuments(folder);
        var file = Path.Combine(folder, "Rules", "configPremiumServices.json");
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        var account = document["services"]!["PREMIUM_ACCOUNT"]!.DeepClone();
        account["type"] = Subscription;
        document["services"]![Subscription] = account;
        File.WriteAllText(file, document.ToJsonString());
    }
}
