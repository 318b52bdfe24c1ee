/*
 * Feeds a Mixer's sound to SDL. The constructor opens a stream in the mixer's own format and hands
 * it a handle to the mixer; from then on SDL calls Fill on its audio thread, and Fill mixes blocks
 * into the stream until the request is met. Dispose ends this in reverse order.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarnvale.Platform.Audio;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Windowing;

/// <summary>Plays a mixer on the default sound device, from the device's own thread. Without a device the game is silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public Speakers(Mixer mixer, Log log)
    {
        // Native code can't hold a managed reference, so the handle stands for the mixer and keeps
        // it from being collected.
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Fill,
                GCHandle.ToIntPtr(_mixer)
            );
        if (_stream is null)
            log.Info($"There is no sound device ({SDL_GetError()}).");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the calls to Fill, which read the handle, so the handle is
        // freed last.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        const int Samples = 512 * Mixer.Channels;
        float* block = stackalloc float[Samples];
        // Only whole blocks are mixed: a request one byte longer than a block gets two, and the
        // surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
