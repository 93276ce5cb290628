/*
 * Carries one player's summary as plain fields, with its two lists created empty. The friend
 * screen takes it from a PERSONINFO notification and reads Id to find the application row and
 * isOnLine to colour its avatar.
 */
namespace Client;

/// <summary>The summary of one player that the person-info answer builds.</summary>
[FeatureFace]
public sealed class Info
{
    public string? Id;
    public uint HeadFrame;
    public uint HeadPrictue;
    public string? NickName;
    public string? Factions;
    public uint Intimacy;
    public emJobType Job;
    public uint Fighting;
    public uint title;
    public uint level;
    public uint vipLevel;
    public bool isOnLine;
    public uint OfficialGrade;
    public emSexType sexType;
    public uint Glamour;
    public List<uint> ListDecorationId = new();
    public KechienStateType KechienState;
    public ulong Popularity;
    public uint officialNameIconId;
    public List<uint> skinsList = new();
}
