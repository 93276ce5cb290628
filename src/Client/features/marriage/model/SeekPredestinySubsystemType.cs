namespace Client;

/// <summary>The three lists of the seek-predestiny hall.</summary>
public enum SeekPredestinySubsystemType : byte
{
    Hall = 1,
    MyFollow = 2,
    FollowMe = 3,
}
