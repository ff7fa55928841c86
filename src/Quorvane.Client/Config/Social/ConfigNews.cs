using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The news entries that come with the texts of a language.</summary>
public class ConfigNews : BaseDataConfigInfo
{
    readonly List<CommandData> _newsData;

    public ConfigNews(CommandData data)
    {
        Instance = this;
        _newsData = data.OptionalRecordList("News");
    }

    public static ConfigNews Instance { get; set; } = null!;

    public List<CommandData> GetNewsDatas() => _newsData;
}
