using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Binds nodes to key paths of their screen's model, or of the record or list element that they stand in.</summary>
public static class KitBindings
{
    /// <param name="label">The label that shows the value.</param>
    /// <param name="path">The key path.</param>
    /// <param name="format">A text key, or a text with keys in it, whose "{0}" is the value.</param>
    public static Node<LabelWidget> Bound(this Node<LabelWidget> label, string path, string format = "") =>
        label.With<LabelObserverBehaviour>(observer => (observer.EventName, observer._format) = (path, format));

    public static Node<SpriteWidget> Bound(this Node<SpriteWidget> icon, string path, string format = "") =>
        icon.With<ExtendedSpiteObserverBehaviour>(observer => (observer.EventName, observer._format) = (path, format));

    /// <summary>Holds the record at a path for the observers inside, and for inputs to write into.</summary>
    public static Node Record(string path, Func<BaseObserverBehaviour, Node> content) =>
        View<DataReferenceObserverBehaviour>(reference =>
        {
            reference.EventName = path;
            return content(reference);
        });

    /// <summary>A row for each element of a list. The paths in the row continue the list's: "lots.price".</summary>
    public static Node BoundRows(string path, Node row) =>
        Rows(row)
            .With<ExtendedDataListObserverBehaviour>(list =>
                (list.EventName, list._itemTemplate, list.AddIndToName, list.ResetPanelPosition) = (
                    path,
                    row,
                    true,
                    false
                )
            );
}
