namespace Client;

/// <summary>The kind of a common role value (one byte on the wire).</summary>
public enum CommonRoleDataHashType : byte
{
    Glamour = 0,
    HEAD = 1,
    HEADFRAME = 2,
    CHANNELID = 3,
}
