namespace Client;

/// <summary>The card information the server last sent: both ends (server-clock values) and award flags.</summary>
public sealed class InfoOfCard
{
    public long weekCardTime;
    public bool weekCardAward;
    public long monthCardTime;
    public bool monthCardAward;
}
