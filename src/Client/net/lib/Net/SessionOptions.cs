namespace Wq.Engine.Net;

/// <summary>Time-outs and limits of one client session.</summary>
public sealed class SessionOptions
{
    public static SessionOptions Default { get; } = new();

    /// <summary>Longest wait for the socket to connect.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Longest wait for the server's introduction answer.</summary>
    public TimeSpan HandshakeTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Whether the session sends heartbeats (turned off only to test the server's time-out).</summary>
    public bool SendHeartbeats { get; init; } = true;

    /// <summary>Largest frame accepted from the server.</summary>
    public int MaxFrameLength { get; init; } = FrameFormat.DefaultMaxFrameLength;

    /// <summary>Bytes that may wait to be sent before the session is given up.</summary>
    public long MaxPendingSendBytes { get; init; } = 16L * 1024 * 1024;
}
