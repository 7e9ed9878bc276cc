/*
 * Opens an SDL playback stream on the default device and fills it by callback. Open constructs the
 * output and starts the stream; if either step fails, it disposes what was made and returns null.
 * SDL passes Feed a handle that leads back to the mixer, and that handle must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>Feeds the mixer to the system's default output, from SDL's audio thread, and follows when that changes.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int FrameBytes = AudioMixer.Channels * sizeof(float);
    const int ChunkFrames = 1024;

    readonly SDL_AudioStream* m_Stream;
    GCHandle<AudioMixer> m_Mixer;

    AudioOutput(AudioMixer mixer, bool silent)
    {
        m_Mixer = new(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        nint state = GCHandle<AudioMixer>.ToIntPtr(m_Mixer);
        // Has to come before the audio subsystem starts, as SDL picks its driver then.
        if (silent)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        // If this fails the stream stays null, which Open tests for.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, state);
    }

    /// <param name="silent">Plays into SDL's device that hears nothing but takes samples as fast as a real one.</param>
    /// <returns>Nothing where there is no device to play on.</returns>
    public static AudioOutput? Open(AudioMixer mixer, bool silent)
    {
        var output = new AudioOutput(mixer, silent);
        // SDL opens such a stream paused, so Feed isn't asked for sound until it is resumed.
        if (output.m_Stream is not null && SDL_ResumeAudioStreamDevice(output.m_Stream))
        {
            Log.Info($"Playing sound through {SDL_GetCurrentAudioDriver()}.");
            return output;
        }
        // The error is read before Dispose, whose own SDL calls could replace it.
        Log.Warning($"No audio device, so there will be no sound: {SDL_GetError()}");
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, which ends the callbacks; with the handle freed earlier, Feed
        // could still look up the mixer through it.
        SDL_DestroyAudioStream(m_Stream);
        m_Mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(state).Target;
        float* chunk = stackalloc float[ChunkFrames * AudioMixer.Channels];
        // Rounds up to whole frames, so a request that ends within a frame is still covered, and
        // one of 0 bytes renders nothing. 2500 frames go out as 1024, 1024 and 452, which keeps
        // the stack buffer at a fixed size.
        for (int left = (bytesWanted + FrameBytes - 1) / FrameBytes; left > 0; left -= ChunkFrames)
        {
            int frames = Math.Min(left, ChunkFrames);
            mixer.Render(new(chunk, frames * AudioMixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * FrameBytes);
        }
    }
}
