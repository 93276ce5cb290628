/*
 * Runs the token service on a hand-moved clock to check when a web token lapses and what a refused
 * or repeated use does to a game token.
 */
using Sandbox.Tests.Features;
using Wq.Engine.Net;

namespace Sandbox.Tests.Accounts;

public sealed class TokenServiceTests
{
    private readonly ManualTime _time = new();
    private readonly TokenService _tokens;

    /// <summary>
    /// The first span is the web token's lifetime: five minutes are the 300 seconds at which the
    /// theory below turns to TokenInvalid.
    /// </summary>
    public TokenServiceTests() => _tokens = new TokenService(_time, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(10));

    [Theory]
    [InlineData(299, AccountException.None)]
    [InlineData(300, AccountException.TokenInvalid)] // at its expiry it is no longer good
    [InlineData(301, AccountException.TokenInvalid)]
    public void A_web_token_is_good_until_its_lifetime_ends(int secondsLater, AccountException expected)
    {
        string token = _tokens.IssueWebToken("u1");
        _time.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(expected, _tokens.ConsumeWebToken("u1", token));
    }

    [Fact]
    public void A_game_token_is_used_up_once_and_only_by_its_uid()
    {
        string token = _tokens.IssueGameToken("u1", 3);
        Assert.Equal(AccountException.TokenNotMatched, _tokens.ConsumeGameToken("u2", token, out _));
        // a refused use spends it too
        Assert.Equal(AccountException.TokenInvalid, _tokens.ConsumeGameToken("u1", token, out _));
        // The wrong uid has spent the first token, so the accepted use needs a fresh one, which
        // also hands back its district, 3.
        string next = _tokens.IssueGameToken("u1", 3);
        Assert.Equal(AccountException.None, _tokens.ConsumeGameToken("u1", next, out int district));
        Assert.Equal(3, district);
        Assert.Equal(AccountException.TokenInvalid, _tokens.ConsumeGameToken("u1", next, out _));
    }
}
