using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>The record by which requests name a level of a science.</summary>
internal static class ScienceItem
{
    public static CommandData Of(ScienceInfo science, int level)
    {
        var item = new CommandData();
        item.SetString("name", science.name);
        item.SetInt("category", (int)science.type);
        item.SetInt("level", level);
        return item;
    }
}
