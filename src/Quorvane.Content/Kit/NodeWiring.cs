using System.Reflection;

namespace Quorvane.Content;

/// <summary>The name, look and handlers of a node.</summary>
public static class NodeWiring
{
    const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    extension<TNode>(TNode node)
        where TNode : Node
    {
        public TNode Named(string name) => node.Change(box => box.SceneObject.Name = name);

        /// <summary>Starts switched off. It keeps its room unless its row or column is packed.</summary>
        public TNode Hidden() => node.Change(box => box.SceneObject.SetActive(false));

        public TNode Into(out SceneObject owner)
        {
            owner = node.SceneObject;
            return node;
        }

        public TNode Into(List<SceneObject> owners) => node.Change(box => owners.Add(box.SceneObject));

        /// <summary>Colours a label or picture, or the background of a group.</summary>
        public TNode Tint(Color color) => node.Change(box => box.MainWidget?.Color = color);

        /// <summary>Puts a sprite of the kit behind a group, as its child "back".</summary>
        public TNode Backed(string sprite, Color? color = null) =>
            node.Change(box => box.Require<GroupBox>(nameof(Backed)).SetBack(sprite, color ?? Color.White));

        /// <summary>Gives every label of the node a shadow, for texts that stand directly on the scene.</summary>
        public TNode Shadowed() =>
            node.Change(box =>
                box.SceneObject.GetAllInChildren<LabelWidget>(true).ForEach(label => label.HasShadow = true)
            );

        /// <summary>Gives the node a collider of its size: it gets widget events, and hides what lies behind from clicks.</summary>
        public TNode Touchable() => node.Change(box => box.AddCollider());

        /// <summary>Makes the node look and sound like something to click, for a behaviour that handles clicks itself.</summary>
        public TNode Clickable()
        {
            ClientLinks.AddClickSound(node.SceneObject);
            if (node.SceneObject.Get<ButtonWidget>() == null)
                node.SceneObject.Add<ButtonWidget>(button => Chrome.MakeResponsive(button, node.Box.MainWidget));
            return node.Touchable();
        }

        /// <summary>Calls a handler of the nearest behaviour that has it, on or above the node, with the node's object.</summary>
        public TNode OnClick(string? handler) =>
            handler == null ? node.Clickable() : node.Clickable().On(WidgetTrigger.Click, handler);

        public TNode On(WidgetTrigger trigger, string handler)
        {
            var message = node.SceneObject.Add<ButtonMessage>(added =>
                (added.Trigger, added.Handler) = (trigger, handler)
            );
            node.Box.Finished += () => message.Receiver = FindReceiver(node.SceneObject, handler);
            return node.Touchable();
        }

        /// <summary>Has a control report its value to the nearest behaviour with the handler.</summary>
        internal TNode Reporting(ValueControl control, string? handler) =>
            node.Telling(handler, (receiver, name) => (control.Receiver, control.Handler) = (receiver, name));

        /// <summary>Hands out the nearest object with the handler, once the whole tree is there.</summary>
        internal TNode Telling(string? handler, Action<SceneObject?, string> connect)
        {
            if (handler != null)
                node.Box.Finished += () => connect(FindReceiver(node.SceneObject, handler), handler);
            return node;
        }
    }

    static SceneObject? FindReceiver(SceneObject sender, string handler)
    {
        // A widget event reaches the sender's own behaviours anyway, and sending it again would never end.
        var isEvent = typeof(TriggeredBehaviour).GetMember(handler, AnyMethod).Length > 0;
        for (var above = isEvent ? sender.Transform.Parent : sender.Transform; above != null; above = above.Parent)
        {
            if (above.SceneObject.Understands(handler))
                return above.SceneObject;
        }
        DebugLog.Error($"Nothing handles \"{handler}\" for {WidgetTools.PathOf(sender)}.");
        return null;
    }
}
