/*
 * Declares the kinds of snag, numbered 0 to 3 in order.
 */
namespace Tarnvale.Game.Venue;

public sealed partial class VOSKUnderwaterSnag : Component
{
    public enum SnagType
    {
        Small,
        Large,
        Lilly,
        Tree,
    }
}
