namespace Client;

/// <summary>Stand-in of the purpose edit answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class AmendFactionPurposeReader
{
    public Em_AmendResult em_AmendPurResult;
}
