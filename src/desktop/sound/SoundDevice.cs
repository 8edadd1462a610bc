using SDL;
using static SDL.SDL3;

namespace Ketra.Desktop;

/// <summary>Plays a mixer on the system's default device, from a thread that keeps a short queue filled.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    const int BlockFrames = 8 * Mixer.StepFrames;
    const int BytesPerFrame = Mixer.Channels * sizeof(float);
    const int TurnMilliseconds = 4;

    // What is queued beyond the device's own buffer plays on through a garbage collection or a busy moment.
    const int SpareFrames = Mixer.SampleRate * 45 / 1000;

    readonly SDL_AudioStream* _stream;
    readonly float[] _block = new float[BlockFrames * Mixer.Channels];
    readonly AutoResetEvent _nudge = new(false);
    readonly Thread _feeder;
    volatile bool _suspended;
    volatile bool _closing;

    SoundDevice(SDL_AudioStream* stream)
    {
        _stream = stream;
        _feeder = new Thread(KeepFed) { Name = "Sound", IsBackground = true };
        _feeder.Start();
    }

    public Mixer Mixer { get; } = new();

    public bool IsSuspended
    {
        set
        {
            _suspended = value;
            Feed();
        }
    }

    /// <summary>
    /// Opens the device; when there is none, warns that the game plays on without sound and returns null. The
    /// library's own reason, which names drivers and files that mean nothing to a player, goes to the log file only.
    /// </summary>
    public static SoundDevice? TryOpen(LogWriter log)
    {
        QuietSoundLibrary.Use();
        var stream = Open(out var reason);
        if (stream is null)
        {
            log.Write(new LogEntry(LogLevel.Info, $"The sound library could not open a device: {reason}"));
            log.Write(new LogEntry(LogLevel.Warning, NoSound));
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public const string NoSound = "No sound device could be opened, so the game plays without sound.";

    static SDL_AudioStream* Open(out string reason)
    {
        reason = "";
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            reason = SDL_GetError() ?? "";
            return null;
        }
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
        {
            reason = SDL_GetError() ?? "";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        return stream;
    }

    public void Feed() => _nudge.Set();

    public void Dispose()
    {
        _closing = true;
        _nudge.Set();
        _feeder.Join();
        _nudge.Dispose();
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void KeepFed()
    {
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        while (!_closing)
        {
            if (!_suspended)
                TopUp();
            _nudge.WaitOne(_suspended ? Timeout.Infinite : TurnMilliseconds);
        }
    }

    // An unplugged device needs no care here: SDL moves to the next default, or goes on draining the queue unheard.
    void TopUp()
    {
        var missing = Wanted() - SDL_GetAudioStreamQueued(_stream) / BytesPerFrame;
        for (; missing > 0; missing -= BlockFrames)
        {
            Mixer.Render(_block);
            fixed (float* samples = _block)
                SDL_PutAudioStreamData(_stream, (nint)samples, BlockFrames * BytesPerFrame);
        }
    }

    int Wanted()
    {
        SDL_AudioSpec format;
        int deviceFrames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &format, &deviceFrames) && format.freq > 0
            ? SpareFrames + deviceFrames * Mixer.SampleRate / format.freq
            : SpareFrames;
    }
}
