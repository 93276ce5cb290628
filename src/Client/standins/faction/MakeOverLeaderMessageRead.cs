namespace Client;

/// <summary>Stand-in of the leader hand-over answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class MakeOverLeaderMessageRead
{
    public Em_AppointResult em_MaskOverPostResult;
}
