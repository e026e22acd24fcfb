using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Raylib_cs;

namespace Pasture.Desktop.Sound;

/// <summary>
/// Sends the mixer to the sound card through one Raylib audio stream. Raylib's sound calls are unsafe without a
/// device, so every one of them waits for <see cref="Raylib.IsAudioDeviceReady"/>; with no device the game runs
/// silent.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioBackend, IDisposable
{
    private const int BufferFrames = 2048;

    private readonly short[] _buffer = new short[BufferFrames * 2];
    private AudioStream _stream;
    private bool _ready;

    public RaylibAudioOutput(SoundMixer mixer)
    {
        Mixer = mixer;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("Audio: no sound device; running silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)mixer.OutputRate, 16, 2);
        Raylib.PlayAudioStream(_stream);
        _ready = true;
        Log.Info($"Audio: playing at {mixer.OutputRate} Hz");
    }

    public SoundMixer Mixer { get; }

    /// <summary>Set by the owner of the game's sound queue, which hands its requests to the mixer each frame.</summary>
    public Action? BeforeMix { get; set; }

    public bool Silent => !_ready;

    public void Update()
    {
        BeforeMix?.Invoke();
        if (!_ready)
        {
            Mixer.Advance(Time.unscaledDeltaTime);
            return;
        }
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Mixer.Mix(_buffer);
            fixed (short* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        _ready = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
