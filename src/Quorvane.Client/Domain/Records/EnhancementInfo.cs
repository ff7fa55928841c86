using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An enhancement, known by its kind and name.</summary>
public class EnhancementInfo(CommandData data) : EntityInfo(data)
{
    public string name { get; set; } = data.GetString("name");
}
