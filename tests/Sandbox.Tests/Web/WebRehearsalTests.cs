using System.Net;
using Sandbox;

namespace Sandbox.Tests.Web;

/// <summary>The web services ask themselves for a page once they listen, when their server asks for it; the role stores' code waits for a sign-in.</summary>
public sealed class WebRehearsalTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Started_web_services_rehearse_only_when_their_server_asks_and_the_page_they_ask_is_answered(bool asks)
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null, RehearseFirstAnswers = asks });
        Assert.False(server.Web.Rehearsed);
        Assert.False(server.RoleStoresReadied);
        server.StartWeb(0);
        Assert.Equal(asks, server.Web.Rehearsed);
        // not beside the start, where it held the login screen back: the first sign-in readies the stores
        Assert.False(server.RoleStoresReadied);
        Assert.Equal("HTTP/1.1 200 OK", WebRehearsal.Run(IPAddress.Any, new Uri(server.Web.BaseAddress).Port));
    }
}
