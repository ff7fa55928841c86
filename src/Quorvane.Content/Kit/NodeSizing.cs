namespace Quorvane.Content;

/// <summary>The size and place of a node. Unless told otherwise it is as large as its content.</summary>
public static class NodeSizing
{
    extension<TNode>(TNode node)
        where TNode : Node
    {
        public TNode Width(float width) => node.Change(box => box.Width = width);

        public TNode Height(float height) => node.Change(box => box.Height = height);

        public TNode Size(float width, float height) => node.Width(width).Height(height);

        public TNode Size(float side) => node.Size(side, side);

        /// <summary>Takes the width that its neighbours leave, shared by weight.</summary>
        public TNode FillWidth(float weight = 1) => node.Change(box => (box.Width, box.WidthWeight) = (null, weight));

        public TNode FillHeight(float weight = 1) =>
            node.Change(box => (box.Height, box.HeightWeight) = (null, weight));

        public TNode Fill() => node.FillWidth().FillHeight();

        public TNode Pad(float all) => node.Pad(all, all);

        public TNode Pad(float horizontal, float vertical) => node.Pad(horizontal, vertical, horizontal, vertical);

        public TNode Pad(float left, float top, float right, float bottom) =>
            node.Change(box => box.Padding = new Edges(left, top, right, bottom));

        /// <summary>The room between the children of a row, column or grid.</summary>
        public TNode Gap(float gap) => node.Change(box => box.Gap = gap);

        /// <summary>Where the content lies in the node: a label's text, or the children of a group.</summary>
        public TNode Align(Pivot side) => node.Change(box => box.Alignment = side);

        /// <summary>Centres the content from left to right; a column passes this on to everything in it.</summary>
        public TNode Centered() => node.Change(box => box.AlignAcross(Pivot.Center));

        public TNode RightAligned() => node.Change(box => box.AlignAcross(Pivot.Right));

        /// <summary>Where the node lies in the room that its parent gives it, and a shift from there (y up).</summary>
        public TNode At(Pivot side, float x = 0, float y = 0) =>
            node.Change(box => (box.Placement, box.Shift) = (side, new Vector2(x, y)));

        /// <summary>The point of the node at which its object stands, and from which a scale tween grows it.</summary>
        public TNode Origin(Pivot point) => node.Change(box => box.Origin = point);

        /// <summary>Brings the node nearer, over its later neighbours, for drawing and for clicks.</summary>
        public TNode InFront(float distance = 1) => node.Change(box => box.Z = -distance);

        /// <summary>
        /// Makes a row or column close up while the game runs: hidden children take no room, and texts only as much
        /// as they print.
        /// </summary>
        public TNode Packed() => node.Packed(out _);

        public TNode Packed(out TableLayout table)
        {
            table = node.Box.Require<LineBox>(nameof(Packed)).Pack();
            return node;
        }

        /// <summary>Makes a label this many lines high; with 0, in a scroll view, it takes as many as it needs.</summary>
        public TNode Lines(int count) => node.Change(box => box.Require<LabelBox>(nameof(Lines)).Lines = count);

        internal TNode Change(Action<Box> change)
        {
            change(node.Box);
            return node;
        }
    }
}
