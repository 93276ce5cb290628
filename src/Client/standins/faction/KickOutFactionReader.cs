namespace Client;

/// <summary>Stand-in of the kick-out answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class KickOutFactionReader
{
    public Em_KickOutFactionResult kickOutResult;
}
