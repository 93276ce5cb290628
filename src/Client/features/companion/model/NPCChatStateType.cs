namespace Client;

/// <summary>A companion chat's state as the server reports it.</summary>
public enum NPCChatStateType : byte
{
    TALKING = 0,
    END = 1,
    RedPacketUnGet = 2,
    RedPacketGet = 3,
}
