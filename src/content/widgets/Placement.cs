namespace Ketra.Content;

/// <summary>
/// Says where a widget goes and how large it is. Left alone, it fits its content and sits in the middle.
/// </summary>
public static class Placement
{
    extension(SceneObject widget)
    {
        public SceneObject Sized(float side) => widget.Sized(side, side);
        public SceneObject Sized(float width, float height) => widget.Wide(width).Tall(height);
        public SceneObject Wide(float? width) => widget.Set(rect => rect.Width = width);
        public SceneObject Tall(float? height) => widget.Set(rect => rect.Height = height);
        public SceneObject AtLeast(float width, float height = 0) => widget.Set(rect => rect.MinSize = new(width, height));

        public SceneObject AtMost(float width, float height = float.PositiveInfinity) =>
            widget.Set(rect => rect.MaxSize = new(width, height));

        public SceneObject Padded(Edges padding) => widget.Set(rect => rect.Padding = padding);
        public SceneObject Margin(Edges margin) => widget.Set(rect => rect.Margin = margin);
        public SceneObject Nudged(float right, float up) => widget.Set(rect => rect.Offset = new(right, up));

        /// <summary>Against a corner or side of its parent, or any point between: see <see cref="Anchor"/>.</summary>
        public SceneObject Anchored(Vector2 anchor, Edges margin = default) => widget.Stretched(anchor, anchor, margin);

        public SceneObject Stretched(Edges margin = default) => widget.Stretched(Vector2.Zero, Vector2.One, margin);

        /// <summary>Between two anchors: from the top left to the top right makes a top bar.</summary>
        public SceneObject Stretched(Vector2 from, Vector2 to, Edges margin = default) => widget.Set(rect =>
            (rect.AnchorMin, rect.AnchorMax, rect.Margin) = (Vector2.Min(from, to), Vector2.Max(from, to), margin));

        /// <summary>Takes it out of its parent's layout and size: for badges, glows and backgrounds.</summary>
        public SceneObject Floating() => widget.Set(rect => rect.Floats = true);

        /// <summary>In a row or column, takes a share of the room that is left.</summary>
        public SceneObject Grows(float weight = 1) => widget.Set(rect => rect.Grow = weight);

        /// <summary>In a row or column, sits crosswise like this whatever its neighbours do.</summary>
        public SceneObject Aligned(Align align) => widget.Set(rect => rect.AlignSelf = align);

        /// <summary>For a row or column: the gap between its children.</summary>
        public SceneObject Spaced(float gap) => widget.Set<LinearLayout>(line => line.Spacing = gap);

        /// <summary>For a row or column: where its children sit along it.</summary>
        public SceneObject Justified(Align align) => widget.Set<LinearLayout>(line => line.Justify = align);

        /// <summary>For a row or column: where its children sit crosswise.</summary>
        public SceneObject AligningChildren(Align align) => widget.Set<LinearLayout>(line => line.CrossAlign = align);

        /// <summary>Makes a row of a card, or of any other column.</summary>
        public SceneObject AsRow() => widget.Set<LinearLayout>(line => line.IsVertical = false);

        /// <summary>Turns a row into a column while the screen is upright.</summary>
        public SceneObject ColumnWhenUpright() =>
            widget.Adapting((item, upright) => item.Require<LinearLayout>().IsVertical = upright);

        /// <summary>Is told whether the screen is upright, at first and at each change.</summary>
        public SceneObject Adapting(Action<SceneObject, bool> adjust) =>
            widget.Having(new Responsive { Adjust = upright => adjust(widget, upright) });

        public SceneObject Clipped() => widget.Set(rect => rect.ClipsChildren = true);
        public SceneObject Catching(PointerCatch catches) => widget.Set(rect => rect.Catches = catches);

        /// <summary>Changes the first component of a kind in the widget.</summary>
        public SceneObject Set<T>(Action<T> change) where T : Component
        {
            change(widget.GetComponentInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{widget.Name} has no {typeof(T).Name}."));
            return widget;
        }

        SceneObject Set(Action<RectTransform> change)
        {
            change(widget.Rect());
            return widget;
        }
    }
}
