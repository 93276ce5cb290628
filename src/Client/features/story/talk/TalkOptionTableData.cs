namespace Client;

/// <summary>One option of a choice line: its number, the talk group it leads to, its text and the palace attribute it raises.</summary>
[FeatureFace]
public sealed class TalkOptionTableData
{
    public byte OptionNumber = 1;
    public uint TalkGroupId;
    public string OptionContent = string.Empty;
    public uint PalaceAttributeId;
    public uint PalaceAttributeNum;
}
