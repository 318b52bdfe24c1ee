using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>The line condition that each kind of snag costs. The back end may replace the figures.</summary>
public sealed class VOSKSnagValues : Component
{
    public float RandomSnagSmall = 3f;
    public float RandomSnagLarge = 5f;
    public float LillySnagValue = 10f;
    public float UnderwaterTreeSnagValue = 45f;

    public static VOSKSnagValues? Instance => Singleton<VOSKSnagValues>.Current;

    protected override void OnCreated() => LongLived.Claim(this);
}
