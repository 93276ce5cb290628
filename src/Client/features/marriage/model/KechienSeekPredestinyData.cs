/*
 * Carries one row of a hall or follow list; DialogKechienData sorts the hall by AnnounceDeadline
 * and both follow lists by FollowDateTicks, largest value first.
 */
namespace Client;

/// <summary>One player on a seek-predestiny list.</summary>
public sealed class KechienSeekPredestinyData
{
    public string Uid = string.Empty;
    public string Name = string.Empty;
    public uint Lv;
    public uint AvatarId;
    public uint AvatarFrameId;
    public emJobType Job;
    public uint CombatPower;
    public KechienStateType KechienState;
    public string SeekDeclaration = string.Empty;
    public bool IsFollow;
    public long FollowDateTicks;
    public long AnnounceDeadline;
    public bool IsNewFan;
}
