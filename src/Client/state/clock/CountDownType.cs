namespace Client;

/// <summary>The forms of a countdown text (<see cref="CommonVariable.TimelongToCount"/>).</summary>
public enum CountDownType
{
    None = 0,
    HmS = 1,
    Hm = 2,
    mS = 3,
    S = 4,
    DHmS = 5,
    LDHmS1 = 6,
    LDHmS2 = 7,
    PtS = 8,
    LHmS1 = 9,
}
