/*
 * Runs a sandbox's web services on a loopback port and checks what they turn away. Malformed
 * requests go through Raw, which writes bytes to a socket and returns the answer's status; names
 * go through SelfAccountHelper, which returns an account code. xUnit builds a new instance for
 * each case, so each has its own server and accounts, and Dispose ends them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Web;

/// <summary>What the web services refuse: requests read two ways, text that is not UTF-8, invisible names.</summary>
public sealed class WebGuardTests : IDisposable
{
    private readonly SandboxServer _server;

    public WebGuardTests()
    {
        _server = new SandboxServer(new SandboxOptions { Log = null });
        _server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000 });
        _server.Start(0, 0);
        _server.StartWeb(0);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Sends the bytes as they are; the status of the answer.</summary>
    private int Raw(string head, byte[]? body = null)
    {
        // A plain socket, because HttpClient frames requests itself and would not send two
        // differing lengths as written.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, _server.Web.Port);
        socket.ReceiveTimeout = 10_000;
        // Only the head has its line ends turned into CRLF; the body goes out byte for byte, so a
        // case can carry invalid UTF-8.
        socket.Send([.. Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n", StringComparison.Ordinal)), .. body ?? []]);
        using var stream = new NetworkStream(socket);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // "HTTP/1.1 400 Bad Request" splits to "400" at index 1. A connection closed without an
        // answer gives "", which has no index 1, so the case throws instead of passing as a
        // refusal.
        string status = reader.ReadLine() ?? "";
        return int.Parse(status.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Each single Content-Length matches its body, so the length is not what gets refused: "name="
    /// is 5 bytes, the two raw bytes 2 and "&amp;pwd=x" 6, making 13. In the feedback case 0xC3
    /// opens a two-byte sequence that 0x28 cannot continue. The 200 cases show that the same paths
    /// answer once the defect is gone.
    /// </summary>
    public static TheoryData<string, string, byte[]?, int> Requests => new()
    {
        { "a HEAD with a body", "HEAD /BMS/data/notice.php HTTP/1.1\nHost: x\nContent-Length: 4\n\n", Bytes("abcd"), 400 },
        { "a HEAD without one", "HEAD /BMS/data/notice.php HTTP/1.1\nHost: x\n\n", null, 200 },
        { "two lengths", "POST /BMS/data/online_order.php HTTP/1.1\nHost: x\nContent-Length: 3\nContent-Length: 30\n\n", Bytes("abc"), 400 },
        { "a form that is not UTF-8", "POST /auth HTTP/1.1\nHost: x\nContent-Length: 13\n\n", [.. Bytes("name="), 0xFF, 0xFE, .. Bytes("&pwd=x")], 400 },
        { "an escape that is not UTF-8", "POST /register HTTP/1.1\nHost: x\nContent-Length: 15\n\n", Bytes("name=%FF%FE&pwd"), 400 },
        { "a feedback line that is not UTF-8", "POST /BMS/data/online_order.php HTTP/1.1\nHost: x\nContent-Length: 2\n\n", [0xC3, 0x28], 400 },
        { "a channel that is no number", "GET /districts/list?channelid=all HTTP/1.1\nHost: x\n\n", null, 400 },
        { "an empty channel", "GET /districts/list?channelid= HTTP/1.1\nHost: x\n\n", null, 400 },
        { "a channel", "GET /districts/list?channelid=2 HTTP/1.1\nHost: x\n\n", null, 200 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_that_could_be_read_two_ways_or_are_not_UTF8_are_refused(string what, string head, byte[]? body, int status)
    {
        Assert.True(status == Raw(head, body), what);
    }

    /// <summary>
    /// The characters fall in different Unicode categories, so no single category test catches them
    /// all: U+200B is a format character, U+3000 a space separator, and U+3164 counts as a letter.
    /// </summary>
    public static TheoryData<string, string> InvisibleNames => new()
    {
        { "zero-width space", "小\u200B主" },
        { "right-to-left override", "abc\u202Edef" },
        { "byte-order mark", "\uFEFFname" },
        { "no-break space", "a\u00A0b" },
        { "ideographic space", "小\u3000主" },
        { "Hangul filler", "\u3164" },
        { "word joiner", "ab\u2060c" },
    };

    [Theory]
    [MemberData(nameof(InvisibleNames))]
    public void Names_with_invisible_or_direction_characters_are_refused(string what, string name)
    {
        Assert.True(AccountException.RegisterUserNameInvalid == SelfAccountHelper.Register(_server.Web.BaseAddress, name, "pw1"), what);
    }

    [Fact]
    public void A_name_is_kept_in_its_composed_form_and_found_however_it_is_typed()
    {
        // Both display alike but differ as strings: five chars with U+00E9, six with "e" followed
        // by U+0301.
        string composed = "Ren\u00E9e", decomposed = "Rene\u0301e";
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_server.Web.BaseAddress, decomposed, "pw1"));
        Assert.Equal(AccountException.RegisterUserExist, SelfAccountHelper.Register(_server.Web.BaseAddress, composed, "pw2"));
        // Looks in the store directly, so it shows which form was saved; the sign-ins below show
        // that either typed form leads to it.
        Assert.NotNull(_server.WebAccounts.FindByName(composed));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(_server.Web.BaseAddress, composed, "pw1", out _, out _));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(_server.Web.BaseAddress, decomposed, "pw1", out _, out _));
    }
}
