/*
 * Keeps the news entries of one document as unparsed records and offers them through Instance.
 */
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

    static readonly SessionLocal<ConfigNews> InstanceHeld = new();
    public static ConfigNews Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// Hands out the held list itself, so changes by a caller show to later readers.
    /// </summary>
    public List<CommandData> GetNewsDatas() => _newsData;
}
