/*
 * Carries one logged action as plain public fields, which the constructor fills from its arguments
 * without checking or converting them. The event time and head image therefore stay text, and a
 * reader must parse them where needed.
 */
namespace Client;

/// <summary>One past palace action against the player, as the event log carries it.</summary>
public sealed class GongDouRecord
{
    public string? RecordId;
    public GongDouType gongDouType;
    public ulong playerId;
    public string? playerName;
    public uint level;
    public string? headImage;
    public string? eventTime;

    public GongDouRecord(string recordId, ulong playerId, string playerName, uint level, string headImage, string eventTime, GongDouType type)
    {
        RecordId = recordId;
        this.playerId = playerId;
        this.playerName = playerName;
        this.level = level;
        this.headImage = headImage;
        this.eventTime = eventTime;
        gongDouType = type;
    }
}
