/*
 * Plain data that NewsController fills and NewsView reads; Viewed changes later, when the item is
 * read.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>One news item or special event as the news window shows it.</summary>
public class NewsItemModel
{
    public string Text { get; set; } = "";
    public string Title { get; set; } = "";
    public long Date { get; set; }
    public string Id { get; set; } = "";
    /// <summary>
    /// The three replay lists belong together by index; NewsView uses the number of ids to choose
    /// between one replay and a list.
    /// </summary>
    public List<string> ReplayNames { get; set; } = [];
    public List<string> ReplayIds { get; set; } = [];
    public List<string> ReplayDecorations { get; set; } = [];
    public ConfigurableSprite? IconInList { get; set; }
    public ConfigurableSprite? IconInText { get; set; }
    public ConfigurableSprite? IconBig { get; set; }
    public string? ProfileUsername { get; set; }
    public bool Viewed { get; set; }
}
