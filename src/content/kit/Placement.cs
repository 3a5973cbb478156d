namespace Brevant.Content;

/// <summary>Says where a node, or the node of a component, sits in its parent. Each call returns what it was called on.</summary>
public static class Placement
{
    extension(Node node)
    {
        /// <summary>Moves the node from its anchor, which is the parent's middle unless it was pinned.</summary>
        public Node At(float x, float y)
        {
            node.Rect.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Hangs the node's middle at an offset from a point of its parent, such as <see cref="Anchor.TopRight"/>.</summary>
        public Node Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Rect.AnchorMin = node.Rect.AnchorMax = anchor;
            return node.At(x, y);
        }

        /// <summary>Sets the node's own edge or corner against the same one of its parent, then moves it by an offset.</summary>
        public Node Dock(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Rect.Pivot = anchor;
            return node.Pin(anchor, x, y);
        }

        public Node Sized(float width, float height)
        {
            node.Rect.Size = new Vector2(width, height);
            return node;
        }

        public Node Sized(float side) => node.Sized(side, side);

        /// <summary>Stretches the node over its parent, but for a margin.</summary>
        public Node Fill(float margin = 0) => node.Fill(margin, margin, margin, margin);

        public Node Fill(float left, float top, float right, float bottom)
        {
            node.Rect.Stretch(new Insets(left, top, right, bottom));
            return node;
        }

        /// <summary>Makes the node a strip as wide as its parent, docked to its top, middle or bottom.</summary>
        public Node Strip(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            node.Dock(anchor with { X = 0.5f }, 0, y);
            (node.Rect.AnchorMin, node.Rect.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
            node.Rect.SizeDelta = new Vector2(-2 * margin, height);
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }
    }

    extension<T>(T part) where T : Component
    {
        public T At(float x, float y) => Keep(part, part.Node.At(x, y));

        public T Pin(Vector2 anchor, float x = 0, float y = 0) => Keep(part, part.Node.Pin(anchor, x, y));

        public T Dock(Vector2 anchor, float x = 0, float y = 0) => Keep(part, part.Node.Dock(anchor, x, y));

        public T Sized(float width, float height) => Keep(part, part.Node.Sized(width, height));

        public T Sized(float side) => Keep(part, part.Node.Sized(side));

        public T Fill(float margin = 0) => Keep(part, part.Node.Fill(margin));

        public T Fill(float left, float top, float right, float bottom) => Keep(part, part.Node.Fill(left, top, right, bottom));

        public T Strip(Vector2 anchor, float height, float y = 0, float margin = 0) =>
            Keep(part, part.Node.Strip(anchor, height, y, margin));

        public T Named(string name) => Keep(part, part.Node.Named(name));

        public T Hidden() => Keep(part, part.Node.Hidden());
    }

    private static T Keep<T>(T part, Node _) => part;
}
