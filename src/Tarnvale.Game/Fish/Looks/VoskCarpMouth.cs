namespace Tarnvale.Game.Fish;

/// <summary>Works a fish's mouth and gills while <see cref="animate"/> is set, and shuts them otherwise.</summary>
public sealed class VoskCarpMouth : Component
{
    private const int MouthClose = 0;
    private const int MouthSuck = 1;
    private const int Gills = 8;

    public bool animate;

    /// <summary>Weights of 0 to 100 by time. Each curve starts again after its last key.</summary>
    public Curve MouthSuckCurve = [],
        MouthCloseCurve = [],
        GillsOpenCurve = [];

    public float MouthSuckSpeed = 1f,
        MouthCloseSpeed = 1f,
        GillsOpenSpeed = 1f;

    private FishBody _body = null!;
    private bool reset;

    protected override void OnCreated() => _body = Object.Require<FishBody>();

    protected override void OnFrame()
    {
        if (animate)
        {
            Set(
                Sample(MouthCloseCurve, MouthCloseSpeed),
                Sample(MouthSuckCurve, MouthSuckSpeed),
                Sample(GillsOpenCurve, GillsOpenSpeed)
            );
        }
        else if (!reset)
        {
            Set(close: 100f, suck: 0f, gills: 0f);
        }
        reset = !animate;
    }

    private float Sample(Curve curve, float speed) =>
        curve.Evaluate(curve.Keys is [.., { Time: > 0f } last] ? speed * World.Time % last.Time : 0f);

    private void Set(float close, float suck, float gills)
    {
        _body.SetShape(MouthClose, close);
        _body.SetShape(MouthSuck, suck);
        _body.SetShape(Gills, gills);
    }
}
