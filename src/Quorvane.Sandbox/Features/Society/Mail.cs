namespace Quorvane.Sandbox;

/// <summary>The mail storage that the client asks for at login; nobody can write a letter yet, so it is empty.</summary>
public sealed class Mail : Feature
{
    [Handles(Cmd.InternalMailGetStorage)]
    static object GetStorage() =>
        new
        {
            data = new
            {
                contactLists = new Dictionary<string, object[]> { ["COMMON"] = [], ["IGNORE"] = [] },
                mailBoxes = new { },
            },
        };
}
