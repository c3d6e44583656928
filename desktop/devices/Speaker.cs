/*
 * Plays voices through an SDL audio stream of stereo floats. Play adds a voice to the mixer, and
 * SDL calls Feed, on a thread of its own, whenever the stream needs more data. Feed reaches the
 * same mixer through a GCHandle, as native code can carry only a pointer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Feeds the engine's mix to the default audio device, if there is one.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>About 12 ms: a clack is heard with its contact, and the device does not run dry.</summary>
    private const string BufferFrames = "512";

    private readonly VoiceMixer mixer = new();
    private readonly GCHandle<VoiceMixer> mixerHandle;
    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        mixerHandle = new GCHandle<VoiceMixer>(mixer);
        // Must precede opening the device, which reads the hint then.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = VoiceMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<VoiceMixer>.ToIntPtr(mixerHandle));
        }

        // A stream opened this way starts paused.
        if (stream is null) Log.Info($"Playing without sound: {SDL_GetError()}");
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Play(Voice voice)
    {
        if (stream is not null) mixer.Add(voice);
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed cannot run with a freed handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var mixer = GCHandle<VoiceMixer>.FromIntPtr(mixerHandle).Target;
        // Only whole blocks are put, and the stream keeps the surplus: with blocks of 2048 bytes,
        // a request for 3000 gets 4096. An empty block would loop forever.
        while (bytesWanted > 0)
        {
            var block = MemoryMarshal.AsBytes(mixer.NextBlock());
            fixed (byte* bytes = block) SDL_PutAudioStreamData(stream, (nint)bytes, block.Length);
            bytesWanted -= block.Length;
        }
    }
}
