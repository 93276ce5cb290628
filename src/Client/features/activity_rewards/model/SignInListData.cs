namespace Client;

/// <summary>A sign-in activity's cycle as the server reports it: the days signed, the boxes, the make-ups and today.</summary>
[FeatureFace]
public sealed class SignInListData
{
    public uint ActivityId;
    public uint SignInType;
    public byte Day;

    /// <summary>The sign-ins of the cycle; a calendar row is signed when its day is among the values.</summary>
    public OrderedDictionary<byte, byte> DicSignIn = new();

    public byte TreasureBoxSignInDay;
    public bool TreasureBoxOne, TreasureBoxTwo, TreasureBoxThree, TreasureBoxFour;
    public uint RemedySignInCount;
    public uint RemedySignInMax;
    public bool IsSignIn;
}
