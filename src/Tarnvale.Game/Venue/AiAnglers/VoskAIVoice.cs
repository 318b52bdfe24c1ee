using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Makes an AI angler warn a player who walks into the swim, and greet one who comes up behind.</summary>
public sealed class VoskAIVoice : Component
{
    public enum Mood
    {
        Neutral,
        Friendly,
        Happy,
        Sad,
        Angry,
    }

    /// <summary>The names of the trigger in front of the peg, and of the one that the player carries.</summary>
    public const string FrontTrigger = "Front Trigger",
        PlayerTrigger = "AI Trigger";

    public VoskVoiceActor? Actor;
    public int TimesToWarn = 4;

    /// <summary>Seconds after speaking.</summary>
    public float NeutralDelay = 2f;
    public Mood mood;

    /// <summary>Weights: of silence and a warning; of silence and a word; of the time of day and a greeting.</summary>
    public float[] FrontOdds = [0.2f, 0.8f],
        RearOdds = [0.4f, 0.6f],
        RandomGreetingOdds = [0.5f, 0.5f];

    private readonly Dictionary<IReadOnlyList<Sound>, int> _nextClip = [];

    /// <summary>Missing until the voice is ready.</summary>
    private AudioSource? _source;
    private bool _isPlaying;
    private int _warnings;

    private static bool IsLively => GameManager.Instance?.SpawnCharacters == true;

    public void Init() => After(2f, DelayedInit);

    public void SetMood(float lSmile, float rSmile, float lBrow, float rBrow, float sneer, float speed)
    {
        if (Object.Get<ExpressionPlayer>() is not { } face)
            return;
        Ease(ref face.LeftSmile, lSmile);
        Ease(ref face.RightSmile, rSmile);
        Ease(ref face.LeftBrow, lBrow);
        Ease(ref face.RightBrow, rBrow);
        Ease(ref face.Sneer, sneer);

        void Ease(ref float value, float target) => value = Scalar.Lerp(value, target, DeltaTime * speed);
    }

    protected override void OnFrame()
    {
        var (smile, brow, sneer) = mood switch
        {
            Mood.Friendly => (0.5f, -0.5f, 0f),
            Mood.Happy => (1f, -1f, 0f),
            Mood.Sad => (-0.5f, 0.5f, 0f),
            Mood.Angry => (-1f, 1f, 1f),
            _ => (0f, 0f, 0f),
        };
        SetMood(smile, smile, brow, brow, sneer, speed: 10f);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (_source is null || Actor is null || _isPlaying)
            return;
        if (other.Object.Name == FrontTrigger)
            Warn(Actor);
        else if (other.Object.Name == PlayerTrigger)
            Greet(Actor);
    }

    private void DelayedInit()
    {
        if (Actor is not { } actor)
            return;
        // The clock is mixed into the stream and does not replace it: anglers set up in the same tick would draw
        // the same phase and pitch, and every seed would lead to the same game.
        World.Random.Reseed(
            World.Random.Range(0, int.MaxValue) ^ World.TickCount * World.Clock.GetUtcNow().Millisecond
        );
        Object.Require<AvatarAnimator>().Phase = World.Random.Value();
        _source = Object.Require<LipSync>().Source;
        if (actor.Volume > 0f)
            _source.Volume = actor.Volume;
        _source.Pitch = World.Random.Range(actor.Pitch.X, actor.Pitch.Y);
    }

    private void Warn(VoskVoiceActor actor)
    {
        if (VOSKRandom.Sample(FrontOdds) != 1)
            return;
        bool isFinal = actor.UseFinalWarnings && _warnings >= TimesToWarn;
        if (actor.UseFinalWarnings)
            _warnings = (_warnings + 1) % (TimesToWarn * 2);
        if (Say(isFinal ? actor.FinalWarningClips : actor.WarningClips, Mood.Angry) && IsLively)
            Object.Require<AvatarAnimator>().SetTrigger("Angry");
    }

    private void Greet(VoskVoiceActor actor)
    {
        if (Rolls(greeting: 0))
        {
            var clips = SkyDome.Instance?.Now.Hour switch
            {
                < 12 => actor.MorningClips,
                < 17 => actor.AfternoonClips,
                _ => actor.EveningClips,
            };
            Say(clips, Mood.Happy);
        }
        else if (Rolls(greeting: 1))
        {
            Say(actor.GreetingClips, Mood.Friendly);
        }

        bool Rolls(int greeting) =>
            VOSKRandom.Sample(RearOdds) == 1 && VOSKRandom.Sample(RandomGreetingOdds) == greeting;
    }

    /// <summary>Plays the next of some clips, which are taken in order from a random start. With none it stays silent.</summary>
    private bool Say(IReadOnlyList<Sound> clips, Mood feeling)
    {
        if (clips.Count == 0)
            return false;
        int index = _nextClip.TryGetValue(clips, out int next) ? next : World.Random.Range(0, clips.Count);
        _nextClip[clips] = (index + 1) % clips.Count;
        _source!.Clip = clips[index];
        _source.Play();
        _isPlaying = true;
        // What the last line left pending must not cut this one's look short.
        CancelAll();
        After(clips[index].Seconds, StoppedPlayingClip);
        if (IsLively)
        {
            mood = feeling;
            Object.Get<EyeLook>()?.Target = Camera.Shown(World)?.Object;
        }
        return true;
    }

    private void StoppedPlayingClip()
    {
        _isPlaying = false;
        if (IsLively)
            After(NeutralDelay, NeutralMood);
        After(World.Random.Range(0f, 2f), StopLookingAtPlayer);
    }

    private void NeutralMood() => mood = Mood.Neutral;

    private void StopLookingAtPlayer() => Object.Get<EyeLook>()?.Target = null;
}
