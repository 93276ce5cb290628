using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Engine.MonoGame;

/// <summary>
/// A long Ogg Vorbis sound (music) decoded a little at a time into a queue of buffers, so a
/// track never sits in memory whole. Looping starts the file over when it runs out.
/// </summary>
public sealed class StreamingVoice : IDisposable
{
    private const float BufferSeconds = 0.15f;
    private const int QueuedBuffers = 4;

    private readonly VorbisReader _reader;
    private readonly DynamicSoundEffectInstance _instance;
    private readonly int _channels, _outChannels;
    private readonly float[] _samples;
    private readonly bool _loop;
    private bool _sourceDone;

    public StreamingVoice(string name, byte[] oggData, bool loop)
    {
        _reader = new VorbisReader(new MemoryStream(oggData, writable: false), closeOnDispose: true);
        _channels = _reader.Channels;
        if (_channels <= 0 || _reader.SampleRate <= 0) { _reader.Dispose(); throw new InvalidDataException($"sound '{name}': bad Vorbis header"); }
        _outChannels = Math.Min(_channels, 2);
        _loop = loop;
        _samples = new float[(int)(_reader.SampleRate * BufferSeconds) * _channels];
        _instance = new DynamicSoundEffectInstance(_reader.SampleRate, _outChannels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        Name = name;
    }

    public string Name { get; }
    /// <summary>True once everything has been heard (never while looping).</summary>
    public bool Finished => _sourceDone && _instance.PendingBufferCount == 0;

    public float Volume { set => _instance.Volume = Math.Clamp(value, 0f, 1f); }

    public void Start()
    {
        Pump();
        _instance.Play();
    }

    /// <summary>Keeps the queue full; call once a frame.</summary>
    public void Pump()
    {
        while (!_sourceDone && _instance.PendingBufferCount < QueuedBuffers)
        {
            int read = _reader.ReadSamples(_samples, 0, _samples.Length);
            if (read <= 0)
            {
                if (_loop && _reader.TotalSamples > 0) { _reader.SamplePosition = 0; continue; }
                _sourceDone = true;
                break;
            }
            int frames = read / _channels;
            var pcm = new byte[frames * _outChannels * 2];
            int o = 0;
            for (int f = 0; f < frames; f++)
                for (int c = 0; c < _outChannels; c++)
                {
                    short v = (short)Math.Clamp((int)MathF.Round(_samples[f * _channels + c] * 32767f), short.MinValue, short.MaxValue);
                    pcm[o++] = (byte)v;
                    pcm[o++] = (byte)(v >> 8);
                }
            if (pcm.Length > 0) _instance.SubmitBuffer(pcm);
        }
    }

    public void Stop() => _instance.Stop();

    public void Dispose()
    {
        _instance.Dispose();
        _reader.Dispose();
    }
}
