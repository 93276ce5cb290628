using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sandbox;

/// <summary>
/// One page asked of the web services by themselves once they listen, over a connection of their own, so that the
/// accept, read, route and write code a login screen's first requests run is ready before they come.
/// </summary>
internal static class WebRehearsal
{
    /// <summary>The page asked: it only reads a setting.</summary>
    public const string Path = "/BMS/data/notice_control.html";

    /// <summary>Asks on a background thread; a failure is logged.</summary>
    public static Thread Start(IPAddress address, int port, SandboxLogger log)
    {
        var thread = new Thread(() =>
        {
            try
            {
                Run(address, port);
            }
            catch (Exception e) when (e is SocketException or IOException)
            {
                log.Warn($"web rehearsal failed: {e.Message}");
            }
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "web rehearsal" };
        thread.Start();
        return thread;
    }

    /// <summary>Asks on this thread; the answer's status line.</summary>
    public static string Run(IPAddress address, int port)
    {
        if (address.Equals(IPAddress.Any)) address = IPAddress.Loopback;
        else if (address.Equals(IPAddress.IPv6Any)) address = IPAddress.IPv6Loopback;
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000, SendTimeout = 10_000 };
        socket.Connect(address, port);
        socket.Send(Encoding.ASCII.GetBytes($"GET {Path} HTTP/1.1\r\nHost: {address}\r\nConnection: close\r\n\r\n"));
        var answer = new MemoryStream();
        var buffer = new byte[1024];
        int n;
        while ((n = socket.Receive(buffer)) > 0) answer.Write(buffer, 0, n);
        string text = Encoding.ASCII.GetString(answer.GetBuffer(), 0, (int)answer.Length);
        int end = text.IndexOf("\r\n", StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }
}
