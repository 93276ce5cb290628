using System.Text;
using Client;
using Engine;

namespace Client.Tests.Audio;

/// <summary>A fresh engine, a temporary asset root with one-second WAV clips, and the audio tables filled from CSV text.</summary>
public sealed class AudioFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "audio-" + Guid.NewGuid().ToString("N"));

    public AudioFixture(params string[] clips)
    {
        foreach (var clip in clips)
        {
            var path = Path.Combine(_root, clip + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Wav(1000));
        }
        Resources.Root = _root;
    }

    public static void Fill(IConfigTable table, string csv) => table.Load("test", Encoding.UTF8.GetBytes(csv));

    /// <summary>A WAV of silence at a byte rate of 1000: 1000 data bytes last one second.</summary>
    internal static byte[] Wav(int dataBytes)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(1000); w.Write(1000); w.Write((short)1); w.Write((short)8);
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    public void Dispose()
    {
        Resources.Root = ShippedAssets.Root;
        Log.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
