using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Parts that show what a starbase's cards do and how long they last.</summary>
static class StarbaseParts
{
    /// <summary>The cards' buffs by category; it belongs in a scroll view.</summary>
    public static Node<StarBaseStatList> Statistics()
    {
        var (category, row) = (Category(), BuffRow());
        return Table(category, row)
            .As<StarBaseStatList>(list => (list._statisticCategoryTemplate, list._itemTemplate) = (category, row));
    }

    /// <summary>The time left of the card at a key path.</summary>
    public static Node<TimeEnhancementObserver> CardTimer(string path) =>
        View<TimeEnhancementObserver>(timer =>
        {
            timer.EventName = path;
            return Row(Icon(Glyph.TimerSand).Size(20), Value().Into(out timer._remainingDuration));
        });

    static Node<StarBaseStatisticsCategoryItemUI> Category() =>
        View<StarBaseStatisticsCategoryItemUI>(block => Column(block.Title = Heading(), block.Table = Table()));

    static Node<StarBaseStatItem> BuffRow() =>
        View<StarBaseStatItem>(row =>
            Column(
                    Row(
                        row._statIcon = Icon(),
                        row._improveLabel = Text(),
                        row._valueLabel = Value().Width(120).RightAligned()
                    ),
                    row._limitLabel = Small(),
                    row._descriptionLabel = Note().Lines(0)
                )
                .Gap(2)
        );

    static Node<ExtendedUITable> Table(params IEnumerable<Node> templates) =>
        RowsOf<ExtendedUITable>(templates).Set(table => (table.columns, table.padding) = (1, new Vector2(0, 4)));
}
