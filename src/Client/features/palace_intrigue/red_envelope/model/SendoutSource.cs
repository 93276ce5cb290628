namespace Client;

/// <summary>Where a hand-out comes from: the send dialog, or the pay screen for an envelope bought with real money.</summary>
public enum SendoutSource : byte
{
    Haremfight = 1,
    Recharge = 2,
}
