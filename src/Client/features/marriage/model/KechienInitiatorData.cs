/*
 * Holds one received proposal; DialogKechienData keeps these in the order the server lists them
 * and replaces the whole list on each update.
 */
namespace Client;

/// <summary>One bond proposal the player received.</summary>
[FeatureFace]
public sealed class KechienInitiatorData
{
    public string UId = string.Empty;
    public string Name = string.Empty;
    public uint AvatarId;
    public uint AvatarFrameId;
    public emSexType Gender;
    public uint Lv;
    public long Deadline;
    public KechienHandleType HandleType;
    public string KechienDeclaration = string.Empty;
    public long InitiateTimeTicks;
}
