using AirCombat.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Audio;

/// <summary>
/// Plays the engine's mono mix through one Raylib audio stream, refilled from the main loop
/// whenever a half of its buffer has played. Without a working device it stays silent.
/// </summary>
public sealed unsafe class AudioStreamer : IDisposable
{
    // ~46 ms per half at 22050 Hz: two halves ride out a slow frame without a gap.
    private const int ChunkFrames = 1024;

    private readonly float[] _chunk = new float[ChunkFrames];
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamOpen;

    public bool IsPlaying => _streamOpen;

    /// <summary>Opens the device and the stream; logs one line and stays silent when there is no device.</summary>
    public void Open(AudioMixer mixer, Action<string> log)
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log("[Audio] no sound device: running silent");
            return;
        }
        _deviceOpen = true;
        SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = LoadAudioStream((uint)mixer.sampleRate, 32, 1);
        if (!IsAudioStreamValid(_stream))
        {
            log("[Audio] the sound device refused a stream: running silent");
            return;
        }
        _streamOpen = true;
        // Start on silence; the first refill follows at once.
        Array.Clear(_chunk);
        fixed (float* p = _chunk)
        {
            UpdateAudioStream(_stream, p, ChunkFrames);
            UpdateAudioStream(_stream, p, ChunkFrames);
        }
        PlayAudioStream(_stream);
    }

    /// <summary>Tops the stream up from the mixer; allocates nothing.</summary>
    public void Pump(AudioMixer mixer)
    {
        if (!_streamOpen)
            return;
        // Both halves may have drained after a stall.
        for (int i = 0; i < 2 && IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Mix(_chunk);
            fixed (float* p = _chunk)
                UpdateAudioStream(_stream, p, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (_streamOpen)
        {
            StopAudioStream(_stream);
            UnloadAudioStream(_stream);
            _streamOpen = false;
        }
        if (_deviceOpen)
        {
            CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
