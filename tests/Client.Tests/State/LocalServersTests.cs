/*
 * Checks that LocalServers.UseGamePort stores a valid port as text and leaves the stored one alone
 * otherwise.
 */
namespace Client.Tests.State;

public class LocalServersTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1, "1")]
    [InlineData(65535, "65535")]
    [InlineData(0, "9821")]
    [InlineData(65536, "9821")]
    [InlineData(-1, "9821")]
    [InlineData(null, "9821")]
    public void Only_a_port_of_1_to_65535_becomes_the_game_server_port(int? port, string stored)
    {
        // Seeded first, so a refused port such as 65536 or null shows as 9821.
        PlayerPreference.Instance.theGwsPort = "9821";
        LocalServers.UseGamePort(port);
        Assert.Equal(stored, PlayerPreference.Instance.theGwsPort);
    }
}
