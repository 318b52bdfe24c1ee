using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Venue;

/// <summary>Now and then, when asked, makes a splash on the water at its object.</summary>
public sealed class VoskRandomSplash : Component
{
    public bool DoLog;

    /// <summary>Each must remove itself when it is over.</summary>
    public required IReadOnlyList<ObjectTemplate> SplashObjects;

    /// <summary>The weights of no splash and of a splash.</summary>
    public float[] SplashOdds = [1f, 0.5f];

    public void PossibleSplash()
    {
        if (DoLog)
            Log.Info("Thinking about making a Splash!");
        if (VOSKRandom.Sample(SplashOdds) == 1)
            DoSplash();
    }

    private void DoSplash()
    {
        if (DoLog)
            Log.Info("Did Splash!");
        World.Create(World.Random.Pick(SplashObjects), Object.Position with { Y = 0f }, Object.Rotation);
    }
}

/// <summary>Plays one of its clips each time it is enabled.</summary>
public sealed class VoskPlayRandomSoundOnAppear : Component
{
    public required AudioSource audioSource;
    public required IReadOnlyList<Sound> SplashClips;

    protected override void OnEnabled() => audioSource.PlayOneShot(World.Random.Pick(SplashClips));
}
