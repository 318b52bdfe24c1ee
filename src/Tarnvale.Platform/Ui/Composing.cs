/*
 * Lets a tree of elements be built as one nested expression. Each call changes the element it is
 * called on at once and returns that same instance, so nothing is copied and there is no final
 * build step. Nearly all the setters go through Set, which applies a delegate; Holding joins child
 * elements to their parent. Calls run from left to right, so a later call for the same property
 * replaces the earlier value.
 */
namespace Tarnvale.Platform.Ui;

/// <summary>Setters that hand their element back, so that a whole view can be one expression.</summary>
public static class Composing
{
    /// <summary>
    /// T is inferred from the receiver, so a Button is still typed as a Button after Width or Gap,
    /// and its own members can be used further along the chain.
    /// </summary>
    extension<T>(T element)
        where T : Element
    {
        /// <summary>Sets anything that has no setter here.</summary>
        public T Set(Action<T> change)
        {
            change(element);
            return element;
        }

        /// <summary>Keeps a reference, to hand to a component.</summary>
        public T As(out T reference) => reference = element;

        /// <summary>Adds children; nulls are passed over.</summary>
        public T Holding(params IEnumerable<Element?> children)
        {
            // OfType drops nulls, so a child can be left out by a conditional that yields null.
            // The rest are added in the order given.
            foreach (var child in children.OfType<Element>())
                element.Add(child);
            return element;
        }

        /// <summary>Puts a component on the element's object.</summary>
        public T With(Component component) => element.Set(e => e.AddComponent(component));

        public T Named(string name) => element.Set(e => e.Name = name);

        public T Width(float width) => element.Set(e => e.Width = width);

        public T Height(float height) => element.Set(e => e.Height = height);

        public T Sized(float width, float height) => element.Set(e => (e.Width, e.Height) = (width, height));

        public T MinWidth(float width) => element.Set(e => e.MinWidth = width);

        public T MinHeight(float height) => element.Set(e => e.MinHeight = height);

        public T MaxWidth(float width) => element.Set(e => e.MaxWidth = width);

        public T MaxHeight(float height) => element.Set(e => e.MaxHeight = height);

        // Width divided by height: 2 means twice as wide as high.
        public T AspectRatio(float widthOverHeight) => element.Set(e => e.AspectRatio = widthOverHeight);

        public T Grow(float share = 1f) => element.Set(e => e.Grow = share);

        public T Gap(float gap) => element.Set(e => e.Gap = gap);

        public T Padding(Insets padding) => element.Set(e => e.Padding = padding);

        // Writes the same property as the Insets overload, so the later of the two replaces all of
        // the padding and does not merge with it.
        public T Padding(float horizontal, float vertical) =>
            element.Set(e => e.Padding = new(horizontal, vertical));

        public T Margin(Insets margin) => element.Set(e => e.Margin = margin);

        public T Margin(float horizontal, float vertical) =>
            element.Set(e => e.Margin = new(horizontal, vertical));

        public T AlignItems(Align align) => element.Set(e => e.AlignItems = align);

        public T AlignSelf(Align align) => element.Set(e => e.AlignSelf = align);

        public T Justify(Align align) => element.Set(e => e.Justify = align);

        public T At(Vector2 anchor) => element.Set(e => e.Anchor = anchor);

        public T Fill(Colour fill) => element.Set(e => e.Fill = fill);

        public T Border(Colour border) => element.Set(e => e.Border = border);

        public T Radius(float radius) => element.Set(e => e.Radius = radius);

        public T Ink(Colour ink) => element.Set(e => e.Ink = ink);

        public T Inactive() => element.Set(e => e.Active = false);

        public T Disabled() => element.Set(e => e.Interactable = false);

        public T ClickThrough() => element.Set(e => e.TakesPointer = false);
    }
}
