namespace Client;

/// <summary>What an impeachment request asks: the state, a start, an approval.</summary>
public enum AccuseMessageType : byte
{
    GetFactionAccuseState = 0,
    SponsorAccuse = 1,
    ResponseAccuse = 2,
}
