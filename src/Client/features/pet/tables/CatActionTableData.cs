namespace Client;

/// <summary>One cat (row 10000: the reward preview): its frame, what it may leave, its eight animations and its favourites.</summary>
[FeatureFace]
public sealed class CatActionTableData
{
    public uint id;
    public string? catName;
    public uint rare;
    public string? rareImage;
    public uint moneyType;
    public uint moneyNum;
    public uint PieceItemId;
    public float PieceItemProb;
    public uint PieceItemNum;
    public List<uint> getObjId = new();
    public List<uint> getObjIdNum = new();
    public List<uint> statistics = new();
    public uint sleepAction, palyAction, staticAction, sleepActiont, palyActiont, staticActiont, playHand, onBox;
    public uint LikeFoodId;
    public uint LikeToyId;
    public string? PieceDropPropDecription;
}
