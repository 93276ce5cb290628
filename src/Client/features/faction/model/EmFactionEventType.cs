namespace Client;

/// <summary>Kind of a faction event.</summary>
public enum EmFactionEventType : byte
{
    EVENT_TASK = 1,
    EVENT_DONATION = 2,
    EVENT_CHANGEOFPERSONNEL = 3,
}
