using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Small windows that stand over another one, and their usual parts.</summary>
public static class KitDialogs
{
    /// <summary>A window of the width of a question, which leaves the windows under it open.</summary>
    public static Node<TView> DialogWindow<TView>(string title, Func<TView, Node> content, string? close = null)
        where TView : Component, new() => Window(title, WindowSize.Dialog, content, close).Overlay();

    /// <summary>Keeps the popups under this one active in the mobile layout, where a popup otherwise replaces them.</summary>
    public static TNode Overlay<TNode>(this TNode node, bool dims = true)
        where TNode : Node =>
        node.Change(box =>
            box.SceneObject.Add<BasicMobilePopup>(popup =>
                (popup._closesUnderlyingPopups, popup._backVisible) = (false, dims)
            )
        );

    /// <summary>The text of a dialog, in the middle of its room.</summary>
    public static Node<LabelWidget> Message(string? key = null) => Paragraph(key).Lines(4).Align(Pivot.Center);

    /// <summary>A message beside a sign of its kind.</summary>
    public static Node Signed(Glyph glyph, Color color, Node message) =>
        Row(Icon(glyph, color), message.Align(Pivot.Left).FillWidth()).Gap(Theme.Margin);
}
