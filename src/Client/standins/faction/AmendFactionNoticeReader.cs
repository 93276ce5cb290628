namespace Client;

/// <summary>Stand-in of the notice edit answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class AmendFactionNoticeReader
{
    public Em_AmendResult em_AmendNotResult;
}
