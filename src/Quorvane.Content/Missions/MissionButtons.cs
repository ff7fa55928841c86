using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The buttons that the send windows share.</summary>
static class MissionButtons
{
    /// <summary>A list under its muted title.</summary>
    public static Node Labelled(string key, Node list) => Column(Muted(key), list).Gap(4);

    /// <summary>Keeps the part's object among those that the window shows only when the mission can be hurried.</summary>
    public static TNode HurriedPart<TNode>(List<SceneObject> parts, TNode node)
        where TNode : Node
    {
        parts.Add(node.Box.SceneObject);
        return node;
    }

    /// <summary>Sends the mission, with its waiting cover.</summary>
    public static Node Send(Glyph glyph, string key, string handler, out WaitingArrowWithBlackout waiting)
    {
        var indicator = Waiting(0.5f);
        waiting = indicator;
        return Stack(Button(glyph, key, handler, Emphasis.Primary), indicator);
    }

    /// <summary>Sends the mission faster for the deuterium shown on it, with its waiting cover.</summary>
    public static Node Faster(string handler, out LabelWidget price, out WaitingArrowWithBlackout waiting)
    {
        var amount = Caption();
        var indicator = Waiting(0.5f);
        (price, waiting) = (amount, indicator);
        return Stack(
            Button(
                    Row(
                            Icon(Glyph.FastForward).Size(20),
                            Caption("SEND_SPIES_FASTER"),
                            Icon(Glyph.Water).Size(18).Tint(Hues.Deuterium),
                            amount
                        )
                        .Gap(4),
                    handler
                )
                .Width(200),
            indicator
        );
    }
}
