namespace Client.Tests.Dialogs;

/// <summary>The game walked by the road to the friends' application tab, which the second players' applications fill past its
/// window.</summary>
public sealed class PlantedFriendApplications() : PlantedStop(new(gmForEveryone: true), "friends", "friend applications",
    "the friends' application tab", gm: true);

/// <summary>The application list, cut short of its last row, is named by the list-end rule.</summary>
public sealed class PlantedFriendListRoadTests(PlantedFriendApplications screen) : IClassFixture<PlantedFriendApplications>
{
    private const string Content = "FriendPanel/ApplyForFriendPanel/ApplyForListView/Viewport/Content";

    public static TheoryData<float, string?> Cases => new()
    {
        // a row is 150 high, 10 apart
        { 0, null },
        { 160, "at its lower end the row stands 160 past its window" },
        { 30, "at its lower end the row stands 30 past its window" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_application_list_cut_short_of_its_last_row_is_named(float shorter, string? named)
    {
        var friends = ZRUIHelper.Instance.GetInstance<DialogGoodFriend>();
        Assert.True(screen.F.Host != null && friends.GameObject.ActiveInHierarchy, "the friend screen is shown");
        Assert.Equal(6, friends.ApplyItemList.Count);
        CutShort(friends, Content, shorter, named);
    }

    /// <summary>The list whose content is at <paramref name="path"/> cut <paramref name="shorter"/> short: the list-end rule's findings.</summary>
    internal static void CutShort(DialogGoodFriend friends, string path, float shorter, string? named)
    {
        var content = RoadControl.Find(friends.GameObject, path)!;
        var scroll = content.GetComponentInParent<ScrollRect>()!;
        Assert.True(content.Transform.Rect.height > scroll.ViewRect.Rect.height + 100, "the list does not scroll");
        var t = content.Transform;
        var was = t.SizeDelta;
        t.SizeDelta = was with { Y = was.Y - shorter };
        List<string> found;
        try
        {
            found = ScreenCheck.CheckListEnds(friends.GameObject).Select(f => f.ToString()).ToList();
        }
        finally
        {
            t.SizeDelta = was;
        }
        if (named == null) Assert.True(found.Count == 0, string.Join(" | ", found));
        else Assert.True(found.Count == 1 && found[0].StartsWith("DialogGoodFriend/" + path + "/", StringComparison.Ordinal)
            && found[0].Contains(": a list that cannot be scrolled to its last row: " + named, StringComparison.Ordinal), string.Join(" | ", found));
    }
}

/// <summary>The game walked by the road to the friend tab, which the players agreed to all at once fill past its window.</summary>
public sealed class PlantedFriendTab() : PlantedStop(new(gmForEveryone: true), "friends", "friends past the list's window",
    "the friend tab", gm: true);

/// <summary>The friend list, cut short of its last row, is named by the list-end rule.</summary>
public sealed class PlantedFriendTabRoadTests(PlantedFriendTab screen) : IClassFixture<PlantedFriendTab>
{
    [Theory]
    [MemberData(nameof(PlantedFriendListRoadTests.Cases), MemberType = typeof(PlantedFriendListRoadTests))]
    public void The_friend_list_cut_short_of_its_last_row_is_named(float shorter, string? named)
    {
        var friends = ZRUIHelper.Instance.GetInstance<DialogGoodFriend>();
        Assert.True(screen.F.Host != null && friends.GameObject.ActiveInHierarchy && friends.curTog == 1, "the friend tab is shown");
        Assert.Equal(10, friends.FriendItemList.Count);
        PlantedFriendListRoadTests.CutShort(friends, "FriendPanel/GoodFriendPanel/FriendListView/Viewport/Content", shorter, named);
    }
}
