namespace Client;

/// <summary>One entry of a gift pack: item id, count and probability.</summary>
public sealed class ClearChapterAwardData
{
    public int Reward;
    public uint Num;
    public uint Prob;

    public ClearChapterAwardData() { }

    public ClearChapterAwardData(int reward, uint num, uint prob)
    {
        Reward = reward;
        Num = num;
        Prob = prob;
    }
}
