namespace Quorvane.Sandbox;

/// <summary>Keeps the reports that clients send to the developers, one JSON line each, in the data folder.</summary>
public sealed class DeveloperMail : Feature
{
    public const string FileName = "developer-mail.jsonl";

    const long MaxFileBytes = 16 * 1024 * 1024;

    [Handles(Cmd.SendMailToDevelopers, Access.Anyone)]
    static void Keep(Transaction change, Request request)
    {
        var file = new FileInfo(Path.Combine(change.World.DataFolder, FileName));
        Refusal.Unless(!file.Exists || file.Length < MaxFileBytes, "MAIL_BOX_SIZE_OVERLIMIT");
        var mail = new
        {
            date = change.Now,
            theme = request.Text("theme"),
            body = request.Text("body"),
        };
        PrivateFile.AppendLine(file.FullName, JsonSerializer.Serialize(mail, Json.Wire));
    }
}
