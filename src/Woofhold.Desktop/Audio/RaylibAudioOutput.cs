using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Audio;

/// <summary>
/// Sends the engine's mix to the sound card through one raylib audio stream (stereo, 32-bit float).
/// Each frame the game mixes short chunks into a ring until it holds a little more than a frame's
/// worth ahead of the sound card; the sound card's thread takes from the ring as it plays. Should the
/// card ever run dry (a slow frame), the game keeps further ahead from then on, up to about 90 ms.
/// Before a scene load, which holds the game's thread for a while, it mixes about three quarters of a second
/// ahead so that the music plays on through it. With no sound device it says so once and the game
/// runs silent.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int SampleRate = 44100;
    private const int ChunkFrames = 256;
    private const int DeviceFrames = 512;
    private const int FirstAheadFrames = 1536;
    private const int MostAheadFrames = 4096;
    private const int AheadStepFrames = 256;
    private const int LoadAheadFrames = 32768;

    // The first frames of a new scene are slow too: its meshes and textures go to the graphics card.
    private const int FramesAfterLoad = 10;

    // raylib pans a stereo stream with a sine law that leaves 0.6875 of the level on each side in the
    // middle; turning the stream up by as much hands the card the mix exactly as it was made.
    private const float CentrePanLevel = 0.6875f;

    // The sound card's callback carries no context of its own; there is one sound device per process.
    private static volatile AudioRing? _ring;

    private readonly AudioMixer? _mixer;
    private readonly EngineLog _log;
    private readonly float[] _chunk = new float[ChunkFrames * AudioMixer.Channels];
    private readonly AudioRing _own = new((LoadAheadFrames + ChunkFrames) * AudioMixer.Channels);
    private AudioStream _stream;
    private bool _open;
    private int _aheadFrames = FirstAheadFrames;
    private long _underrunsSeen;
    // The game's first frames come straight after the first scene's load.
    private int _loadingFrames = FramesAfterLoad;

    public RaylibAudioOutput(AudioSystem system, EngineLog log)
    {
        _log = log;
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
        Raylib.SetAudioStreamBufferSizeDefault(DeviceFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            system.DeviceAvailable = false;
            log.Warning("The sound device refused an audio stream; the game runs silent.");
            Raylib.CloseAudioDevice();
            return;
        }
        _mixer = new AudioMixer(system, SampleRate);
        _ring = _own;
        Raylib.SetAudioStreamVolume(_stream, 1f / CentrePanLevel);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        system.DeviceAvailable = true;
        _open = true;
        log.Info($"Sound started: {SampleRate} Hz, {AudioMixer.Channels} channels, {FirstAheadFrames * 1000 / SampleRate} ms ahead of the sound card.");
    }

    /// <summary>
    /// Mixes until the ring is as far ahead of the sound card as it should be; further when
    /// <paramref name="sceneLoadComing"/>.
    /// </summary>
    public void Update(bool sceneLoadComing)
    {
        if (!_open || _mixer is null) return;
        long underruns = _own.Underruns;
        if (underruns > _underrunsSeen)
        {
            _underrunsSeen = underruns;
            // A load that outlasted even its long lead says nothing about ordinary frames.
            if (_aheadFrames < MostAheadFrames && _loadingFrames == 0)
            {
                _aheadFrames = Math.Min(MostAheadFrames, _aheadFrames + AheadStepFrames);
                if (_aheadFrames == FirstAheadFrames + AheadStepFrames || _aheadFrames == MostAheadFrames)
                    _log.Info($"Sound: a frame came too late for the sound card; mixing {_aheadFrames * 1000 / SampleRate} ms ahead now.");
            }
        }
        _loadingFrames = sceneLoadComing ? FramesAfterLoad : Math.Max(0, _loadingFrames - 1);
        int ahead = _loadingFrames > 0 ? LoadAheadFrames : _aheadFrames;
        while (_own.Buffered / AudioMixer.Channels + ChunkFrames <= ahead)
        {
            _mixer.Mix(_chunk);
            _own.Write(_chunk);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        if (_ring is { } ring) ring.Read(output);
        else output.Clear();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        _ring = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
