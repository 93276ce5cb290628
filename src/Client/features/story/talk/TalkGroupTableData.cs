namespace Client;

/// <summary>One talk group: its picture, background, talk lines in playing order and music.</summary>
[FeatureFace]
public sealed class TalkGroupTableData
{
    public uint TalkGroupId;

    /// <summary>Picture of the narration lines (station 0); its name is the number.</summary>
    public uint TalkPictureId;

    /// <summary>Background of the talk; "10005" also turns on the mist.</summary>
    public string TalkBgName = string.Empty;

    /// <summary>Talk line ids in playing order.</summary>
    public List<uint> TalkGroup = new();

    /// <summary>Talk lines after a battle (kept, not played here).</summary>
    public List<uint> PostwarTalkGroup = new();

    public string Bgm = string.Empty;
}
