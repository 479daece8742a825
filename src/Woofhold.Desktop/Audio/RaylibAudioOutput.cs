using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Audio;

/// <summary>
/// Sends the engine's mix to the sound card through one raylib audio stream (mono, 32-bit float).
/// Each frame it tops the stream up with as many buffers as have been played. With no sound device it
/// says so once and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int SampleRate = 44100;
    private const int BufferFrames = 2048;

    private readonly AudioMixer? _mixer;
    private readonly float[] _buffer = new float[BufferFrames];
    private AudioStream _stream;
    private bool _open;

    public RaylibAudioOutput(AudioSystem system, EngineLog log)
    {
        // Our own warning below says it once; the sound libraries' own complaints are only noise.
        AlsaErrorSilencer.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            system.DeviceAvailable = false;
            log.Warning("No sound device could be opened; the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            system.DeviceAvailable = false;
            log.Warning("The sound device refused an audio stream; the game runs silent.");
            Raylib.CloseAudioDevice();
            return;
        }
        _mixer = new AudioMixer(system, SampleRate);
        Raylib.PlayAudioStream(_stream);
        system.DeviceAvailable = true;
        _open = true;
    }

    /// <summary>Mixes and queues whatever the stream has finished playing.</summary>
    public void Update()
    {
        if (!_open || _mixer is null) return;
        for (int refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(_stream); refills++)
        {
            _mixer.Mix(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
