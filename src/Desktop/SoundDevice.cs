/*
 * Opens a stereo stream of floats on the default playback device. SDL calls Feed when the stream
 * wants data, and Feed has Mixer render it block by block.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dandeh.Desktop;

/// <summary>
/// Feeds the mixer to the default sound device, on the device's own thread. Without a device the game plays on in silence.
/// </summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int FramesAtOnce = 512;

    readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens such a stream paused, so nothing sounds until it is resumed.
        Mixer.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.HasDevice)
            Log.Info($"No sound device: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // This also closes the device that was opened with the stream, which ends the calls to
        // Feed.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var frames = stackalloc Vector2[FramesAtOnce];
        // A Vector2 is one frame, left and right, of 8 bytes: 10240 bytes are 1280 frames,
        // rendered as 512, 512 and 256.
        for (var left = bytesWanted / sizeof(Vector2); left > 0; left -= FramesAtOnce)
        {
            var count = Math.Min(left, FramesAtOnce);
            Mixer.Render(new(frames, count));
            SDL_PutAudioStreamData(stream, (nint)frames, count * sizeof(Vector2));
        }
    }
}
