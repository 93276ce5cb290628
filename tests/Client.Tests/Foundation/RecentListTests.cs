/*
 * Checks that a bounded list drops its oldest items once it is full, on a RecentList of capacity
 * three and then through the login notices' tips.
 */
namespace Client.Tests.Foundation;

public class RecentListTests
{
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(7, new[] { 5, 6, 7 })]
    public void Keeps_the_last_items_oldest_first(int added, int[] kept)
    {
        var list = new RecentList<int>(3);
        for (int i = 1; i <= added; i++) list.Add(i);
        Assert.Equal(kept, list);
        Assert.Equal(kept.Length, list.Count);
        if (kept.Length > 0) Assert.Equal(kept[^1], list[^1]);
        // Adding seven to a capacity of three leaves 5, 6, 7, so index 3 must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[kept.Length]);
    }

    [Fact]
    public void Login_notices_stay_bounded()
    {
        EngineHost.CreateHeadless();
        for (int i = 0; i < LoginNotices.Capacity + 5; i++) LoginNotices.Tip("tip " + i);
        Assert.Equal(LoginNotices.Capacity, LoginNotices.Tips.Count);
    }
}
