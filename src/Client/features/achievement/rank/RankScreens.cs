namespace Client;

/// <summary>The rank boards' opener for other features.</summary>
[FeatureFace]
public static class RankScreens
{
    /// <summary>Opens the rank screen on <paramref name="board"/>.</summary>
    public static void Show(uint board) => ZRUIHelper.Instance.GetInstance<DialogRank>().ShowRank(board);
}
