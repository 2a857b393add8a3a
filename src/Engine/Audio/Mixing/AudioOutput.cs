using Raylib_cs;

namespace Vexa.Engine.Audio;

/// <summary>
/// The sound device: one raylib audio stream that the mixer refills whenever the device has played
/// a buffer, so every sound is one continuous stream with no gap between passes of a loop.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // 2,048 frames is 46 ms a buffer: two of them ride out a frame of 30 fps with room to spare
    public const int BufferFrames = 2048;
    private readonly Mixer _mixer;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;

    private AudioOutput(Mixer mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>Opens the device; null (and a silent game) when there is none.</summary>
    public static AudioOutput? Open(Mixer mixer)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(Mixer.Rate, 32, 2);
        var output = new AudioOutput(mixer, stream);
        output.Pump();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// <summary>Tops the stream up; called every frame.</summary>
    public void Pump()
    {
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Render(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
