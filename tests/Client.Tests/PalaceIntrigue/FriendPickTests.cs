/*
 * Picks a friend for deletion on the friends screen, then feeds new lists and checks which rows
 * are marked and which ids are sent for deletion. Friends replaces the list through the friend
 * data, Press clicks a control, and both step the host so the screen can catch up. Marked reads
 * the pick from the rows, Deleted reads it from the sent messages.
 */
using Client.Tests.MainCity;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The friend picked for deleting is kept by its id when a new list rebuilds the friend rows.</summary>
public sealed class FriendPickTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public FriendPickTests() => Screen.ShowDlg(true);

    public void Dispose()
    {
        // The data outlives the screen, so its friends are removed before the fixture goes.
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Reset();
        _f.Dispose();
    }

    private static DialogGoodFriend Screen => ZRUIHelper.Instance.GetInstance<DialogGoodFriend>();

    /// <summary>A new friend list, ordered by the intimacy given (all offline).</summary>
    private void Friends(params (string Id, uint Intimacy)[] friends)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshGoodFriendList(RefreshFriendListState.Successed,
            friends.Select(f => new Friend { OnlyId = f.Id, NickName = "名" + f.Id, Intimacy = f.Intimacy }).ToList());
        _f.Host.StepSeconds(1f);
    }

    /// <summary>
    /// Reads the ids of the rows whose mask shows, so the result does not depend on row positions.
    /// </summary>
    private static string[] Marked() => Screen.FriendItemList.Where(r => r.MaskShown).Select(r => r.Friend!.OnlyId!).ToArray();

    private void Press(GameObject control)
    {
        UITest.Click(_f.Host, control);
        _f.Host.StepSeconds(1f);
    }

    private List<string> Deleted() => _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (78, 11)).Select(r => r.ReadString()).ToList();

    [Fact]
    public void A_rebuilt_list_marks_the_picked_friend_again_and_a_friend_no_longer_listed_is_no_longer_picked()
    {
        Friends(("a", 3), ("b", 2), ("c", 1));
        Press(Screen.FriendItemList.Single(r => r.Friend?.OnlyId == "a").Transform.Find("BgImageButton")!.GameObject);
        Assert.Equal(["a"], Marked());

        // "a" and "b" swap intimacy and so swap rows; a pick kept by row position would now mark
        // "b".
        Friends(("a", 2), ("b", 3), ("c", 1));
        Assert.Equal(["a"], Marked());
        Press(Screen.Transform.FindDeep("DeleteFriendBtn")!.GameObject);
        // Pressing delete only opens the confirmation; the request is sent after this press.
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn.Press();
        _f.Host.StepSeconds(1f);
        Assert.Equal(["a"], Deleted());

        Press(Screen.FriendItemList.Single(r => r.Friend?.OnlyId == "c").Transform.Find("BgImageButton")!.GameObject);
        // "c" is picked but missing from the new list, so the pick is dropped and not passed to
        // another row.
        Friends(("a", 2), ("b", 3));
        Assert.Empty(Marked());
        Press(Screen.Transform.FindDeep("DeleteFriendBtn")!.GameObject);
        // With nothing picked no confirmation opens, a tip is shown, and the deletions still hold
        // just the earlier "a".
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogGoodFriend.NoSelectionText), TipManager.Instance.Last);
        Assert.Equal(["a"], Deleted());
    }
}
