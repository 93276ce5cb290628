namespace Client;

/// <summary>One placement of the formation request: a station and the servant on it.</summary>
public sealed class ServantEmbattleData
{
    public EmbattlePositionType PositionType;
    public uint ServantId;
}
