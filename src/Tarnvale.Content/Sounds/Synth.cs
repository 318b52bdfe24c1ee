namespace Tarnvale.Content.Sounds;

/// <summary>
/// Lays tones, rings and filtered noise over one another to make a <see cref="Sound"/>. In a loop, whatever runs
/// off the end comes in again at the start, so there is no seam. Shapes are functions of 0 to 1 over their event.
/// </summary>
internal sealed class Synth
{
    private const float Rate = Sound.StandardRate;

    private readonly float[] _samples;
    private readonly bool _loops;

    private Synth(float[] samples, bool loops, string name) =>
        (_samples, _loops, Random) = (
            samples,
            loops,
            new(name.Aggregate(7L, (sum, c) => sum * 31 + c) + samples.Length)
        );

    public RandomSource Random { get; }
    public float Seconds => _samples.Length / Rate;

    /// <summary>A sound that ends in silence, with its loudest sample at <paramref name="peak"/>.</summary>
    public static Sound Once(string name, float seconds, float peak, Action<Synth> play) =>
        new(name, seconds, samples => new Synth(samples, loops: false, name).Record(play, peak));

    /// <summary>A sound that joins its own start, with its loudest sample at <paramref name="peak"/>.</summary>
    public static Sound Loop(string name, float seconds, float peak, Action<Synth> play) =>
        new(name, seconds, samples => new Synth(samples, loops: true, name).Record(play, peak));

    /// <summary>Swells from nothing to 1 at <paramref name="crest"/> and dies away to nothing.</summary>
    public static float Swell(float t, float crest = 0.5f) =>
        t < crest ? Scalar.SmoothStep(0f, crest, t) : MathF.Pow(Scalar.SmoothStep(1f, crest, t), 2f);

    /// <summary>Full from just after the start until just before the end.</summary>
    public static float Gate(float t, float edge = 0.1f) =>
        Scalar.SmoothStep(0f, edge, t) * Scalar.SmoothStep(1f, 1f - edge, t);

    /// <summary>Wanders between 0 and 1 about <paramref name="turns"/> times, and ends where it began.</summary>
    public static float Wander(float t, int turns, int seed) =>
        Scalar.Clamp01(0.5f + 0.7f * Noise.Fractal(t * turns, 0.37f, octaves: 2, seed, period: turns));

    /// <summary>A tone that may slide, with the strengths of its second and higher harmonics.</summary>
    public void Tone(
        float start,
        float seconds,
        Func<float, float> hertz,
        Func<float, float> gain,
        params float[] overtones
    )
    {
        double turns = 0;
        Add(
            start,
            seconds,
            t =>
            {
                turns += hertz(t) / Rate;
                float angle = (float)(turns % 1.0) * MathF.Tau;
                float wave = MathF.Sin(angle);
                for (int i = 0; i < overtones.Length; i++)
                    wave += overtones[i] * MathF.Sin(angle * (i + 2));
                return wave * gain(t);
            }
        );
    }

    /// <summary>A tone that lasts the whole of a loop; its pitch is rounded to fit a whole number of times.</summary>
    public void Drone(float hertz, Func<float, float> gain, params float[] overtones) =>
        Tone(0f, Seconds, _ => MathF.Round(hertz * Seconds) / Seconds, gain, overtones);

    /// <summary>Something struck: it rings at each of its pitches, the higher ones more briefly.</summary>
    public void Strike(float start, float seconds, float gain, params float[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++)
        {
            float hertz = pitches[i] * Random.Range(0.985f, 1.015f);
            float share = gain / (1f + 0.4f * i);
            Tone(start, seconds / (1f + 0.3f * i), _ => hertz, t => share * MathF.Exp(-6f * t) * (1f - t));
        }
        Hiss(start, 0.006f, _ => pitches[^1], 0.7f, t => gain * 0.5f * (1f - t));
    }

    /// <summary>A bubble breaking: its note rises as it dies, and small ones die sooner.</summary>
    public void Bubble(float start, float hertz, float gain) =>
        Tone(
            start,
            MathF.Min(45f / hertz, 0.16f),
            t => hertz * (1f + 0.55f * t),
            t => gain * MathF.Min(t * 25f, 1f) * MathF.Exp(-4f * t) * (1f - t)
        );

    /// <summary>Noise about a pitch; the higher <paramref name="focus"/> is, the more it whistles.</summary>
    public void Hiss(
        float start,
        float seconds,
        Func<float, float> hertz,
        float focus,
        Func<float, float> gain
    )
    {
        // Shapes change slowly, and working them out for every sample would be most of the cost.
        int samplesPerStep = seconds > 0.05f ? 16 : 1;
        var (first, second) = (new BandFilter(), new BandFilter());
        var (count, level, tuning) = (0, 0f, 0f);
        Add(
            start,
            seconds,
            t =>
            {
                if (count++ % samplesPerStep == 0)
                {
                    tuning = MathF.Tan(MathF.PI * MathF.Min(hertz(t), 16000f) / Rate);
                    level = gain(t) * MathF.Sqrt(focus / tuning);
                }
                return second.Pass(first.Pass(Random.Range(-1f, 1f), tuning, focus), tuning, focus) * level;
            }
        );
    }

    /// <summary>Noise that lasts the whole of a loop. Its shapes must end where they begin.</summary>
    public void Bed(Func<float, float> hertz, float focus, Func<float, float> gain)
    {
        const float Overlap = 0.1f;
        Hiss(
            0f,
            Seconds * (1f + Overlap),
            t => hertz(t * (1f + Overlap) % 1f),
            focus,
            t =>
            {
                float place = t * (1f + Overlap);
                float share = Scalar.Clamp01(MathF.Min(place, 1f + Overlap - place) / Overlap);
                return gain(place % 1f) * MathF.Sqrt(share);
            }
        );
    }

    /// <summary>Calls <paramref name="play"/> at that many moments, which thin out more the higher the bias.</summary>
    public void Scatter(int count, float from, float to, float bias, Action<float> play)
    {
        for (int i = 0; i < count; i++)
            play(float.Lerp(from, to, MathF.Pow(Random.Value(), bias)));
    }

    /// <summary>Sets all that has been played so far out of doors, among trees that throw it back.</summary>
    public void Echo(float seconds, float gain)
    {
        float[] dry = [.. _samples];
        for (int tap = 0; tap < 14; tap++)
        {
            float lateness = Random.Range(0.06f, 1f);
            float share = gain * MathF.Exp(-3f * lateness) * (tap % 2 * 2 - 1);
            int delay = (int)(lateness * seconds * Rate);
            float dulled = 0f;
            for (int i = 0; i < dry.Length; i++)
                Put(i + delay, (dulled += (dry[i] - dulled) * 0.4f) * share);
        }
    }

    private void Add(float start, float seconds, Func<float, float> wave)
    {
        var (first, count) = ((int)(start * Rate), (int)MathF.Round(seconds * Rate));
        for (int i = 0; i < count; i++)
            Put(first + i, wave(i / (float)count));
    }

    private void Put(int index, float value)
    {
        if (index < _samples.Length)
            _samples[index] += value;
        else if (_loops)
            _samples[index % _samples.Length] += value;
    }

    private void Record(Action<Synth> play, float peak)
    {
        play(this);
        float scale = peak / _samples.Max(MathF.Abs);
        float fadeOut = _samples.Length * 0.1f;
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] *= _loops
                ? scale
                : scale * Scalar.Clamp01(MathF.Min(i / 8f, (_samples.Length - 1 - i) / fadeOut));
    }

    /// <summary>A state-variable filter, which stays stable while its pitch is swept.</summary>
    private struct BandFilter
    {
        private float _band;
        private float _low;

        public float Pass(float input, float tuning, float focus)
        {
            float band = (_band + tuning * (input - _low)) / (1f + tuning * (tuning + 1f / focus));
            _low += 2f * tuning * band;
            _band = 2f * band - _band;
            return band / focus;
        }
    }
}
