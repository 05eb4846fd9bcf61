using SDL;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>The system's audio output, opened for the first sound. A machine without one stays silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>How many sounds can play at once. A further one takes the place of the oldest.</summary>
    private const int VOICES = 4;

    private nint[]? mVoices;
    private int mNextVoice;

    public void Play(SoundClip pClip, float pPitch)
    {
        mVoices ??= OpenVoices();
        if (mVoices.Length == 0)
            return;

        var voice = (SDL_AudioStream*)mVoices[mNextVoice];
        mNextVoice = (mNextVoice + 1) % mVoices.Length;
        SDL_ClearAudioStream(voice);
        SDL_SetAudioStreamFrequencyRatio(voice, pPitch);
        fixed (float* samples = pClip.Samples)
            SDL_PutAudioStreamData(voice, (nint)samples, pClip.Samples.Length * sizeof(float));
        SDL_FlushAudioStream(voice);
        SDL_ResumeAudioStreamDevice(voice);
    }

    public void Dispose()
    {
        foreach (var voice in mVoices ?? [])
            SDL_DestroyAudioStream((SDL_AudioStream*)voice);
    }

    /// <summary>A machine without a sound device runs silent, and the log says so once.</summary>
    private static nint[] OpenVoices()
    {
        var voices = QuietSoundLibrary.While(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? [.. Enumerable.Range(0, VOICES).Select(_ => OpenVoice()).TakeWhile(voice => voice != 0)]
            : Array.Empty<nint>());
        if (voices.Length == 0)
            EngineLog.Info($"No sound device could be opened ({SDL_GetError()}); the game runs silent.");
        return voices;
    }

    private static nint OpenVoice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SAMPLE_RATE };
        return (nint)SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
    }
}
