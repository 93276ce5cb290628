namespace Client;

/// <summary>Where the previous and the current dialogue lie in a companion's chat entries, with their start times.</summary>
public sealed class CompanionNPCChatRecorderInfo
{
    public long LastDialogueTime;
    public uint LastDialogueLength;
    public long CurrentDialogueTime;
    public uint CurrentDialogueLength;

    public CompanionNPCChatRecorderInfo(long LastDialogueTime, uint LastDialogueLength, long CurrentDialogueTime, uint CurrentDialogueLength)
    {
        this.LastDialogueTime = LastDialogueTime;
        this.LastDialogueLength = LastDialogueLength;
        this.CurrentDialogueTime = CurrentDialogueTime;
        this.CurrentDialogueLength = CurrentDialogueLength;
    }
}
