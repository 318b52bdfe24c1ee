namespace Tarnvale.Platform.Audio;

/// <summary>
/// Turns the playing voices into stereo samples. It keeps its own place in each sound, so a slow or uneven game
/// does not break the sound up, and <see cref="Mix"/> may be called from the sound device's thread.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = Sound.StandardRate;
    public const int Channels = 2;

    /// <summary>The share of a change of gain that is made per sample: about 5 ms in all, too slow to click.</summary>
    private const float Glide = 1f / (0.005f * SampleRate);

    private const float Ceiling = 0.95f;

    /// <summary>The share of the way back to full gain that the limiter goes per sample: about 0.2 s in all.</summary>
    private const float Recovery = 1f / (0.2f * SampleRate);

    private const float Inaudible = 1e-4f;

    private readonly Lock _lock = new();
    private readonly Dictionary<Voice, Track> _tracks = [];
    private readonly HashSet<Voice> _followed = [];
    private float _limiterGain = 1f;

    /// <summary>Writes the next samples, left and right in turn, all within -1 to 1.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            foreach (var (voice, track) in _tracks)
            {
                if (!track.AddTo(stereo))
                    _tracks.Remove(voice);
            }
        }
        Limit(stereo);
    }

    internal void Follow(List<Voice> voices)
    {
        lock (_lock)
        {
            foreach (var voice in voices)
            {
                if (_followed.Add(voice))
                    _tracks[voice] = new(voice);
                _tracks.GetValueOrDefault(voice)?.Follow(voice);
                if (voice.HasEnded)
                    _followed.Remove(voice);
            }
        }
    }

    /// <summary>Turns everything down while the sum would clip.</summary>
    private void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _limiterGain += (1f - _limiterGain) * Recovery;
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            stereo[i] *= _limiterGain;
            stereo[i + 1] *= _limiterGain;
        }
    }

    private sealed class Track(Voice first)
    {
        private readonly Sound _sound = first.Sound;
        private Vector2 _gain = GainsOf(first);
        private Vector2 _wantedGain;
        private double _place = (double)first.Elapsed * first.Sound.SampleRate;
        private double _step;
        private bool _loops;
        private bool _isStopping;

        public void Follow(Voice voice)
        {
            (_loops, _isStopping) = (voice.Loops, voice.WasStopped);
            _wantedGain = _isStopping ? Vector2.Zero : GainsOf(voice);
            _step = voice.Pitch * (double)_sound.SampleRate / SampleRate;
        }

        /// <summary>Adds its share, and tells whether there is more to come.</summary>
        public bool AddTo(Span<float> stereo)
        {
            if (!_sound.PrepareWithoutWaiting())
                return !_isStopping;
            var samples = _sound.Samples;
            if ((_gain + _wantedGain).Length() < Inaudible)
            {
                _place += _step * stereo.Length / Channels;
                return !_isStopping && Wrap(samples.Length);
            }
            for (int i = 0; i + 1 < stereo.Length; i += Channels)
            {
                if (!Wrap(samples.Length))
                    return false;
                int index = (int)_place;
                float next =
                    index + 1 < samples.Length ? samples[index + 1]
                    : _loops ? samples[0]
                    : 0f;
                float sample = float.Lerp(samples[index], next, (float)(_place - index)) / Sound.Full;
                _gain += (_wantedGain - _gain) * Glide;
                stereo[i] += sample * _gain.X;
                stereo[i + 1] += sample * _gain.Y;
                _place += _step;
            }
            return true;
        }

        // Equal power, so that a sound is as loud at the side as ahead.
        private static Vector2 GainsOf(Voice voice)
        {
            var (right, left) = MathF.SinCos((voice.Pan + 1f) * MathF.PI / 4f);
            return new Vector2(left, right) * voice.Gain;
        }

        private bool Wrap(int length)
        {
            if (_loops && _place >= length)
                _place %= length;
            return _place < length;
        }
    }
}
