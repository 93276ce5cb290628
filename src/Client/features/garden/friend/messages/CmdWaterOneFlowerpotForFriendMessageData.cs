namespace Client;

/// <summary>One friend's pot to water; no message reads or writes it.</summary>
public sealed class CmdWaterOneFlowerpotForFriendMessageData
{
    public ulong friendUseID;
    public uint flowerpotID;

    public CmdWaterOneFlowerpotForFriendMessageData()
    {
    }

    public CmdWaterOneFlowerpotForFriendMessageData(ulong friendUseID, uint flowerpotID)
    {
        this.friendUseID = friendUseID;
        this.flowerpotID = flowerpotID;
    }
}
