namespace Client;

/// <summary>One wishing fountain's state: wishes available now and the number of the next wish.</summary>
[FeatureFace]
public sealed class FontanaDiTreviData
{
    public uint ActivityId;
    public uint Use;
    public uint Count;
    public uint UseCount;
}

/// <summary>A wish's answer: 0 done (with its rewards), 1 and 2 refused.</summary>
[FeatureFace]
public sealed class UseFontanaDiTreviData
{
    public uint ActivityId;
    public uint Money;
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
