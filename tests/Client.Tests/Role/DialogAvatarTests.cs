/*
 * Drives the head-picture and frame picker through its dialog and checks its rows, the requests it
 * sends and the tips it shows. The table loading is handed to the fixture, which exists before the
 * constructor body sets the player and empties the held frames, so a test begins from known values
 * in managers that are shared singletons. Tests open the dialog with Open, act on it, then read
 * the sent messages through Sent or the last tip from TipManager.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Role;

/// <summary>The head-picture and frame picker: the lists it builds, what confirm sends, and its answers.</summary>
public sealed class DialogAvatarTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        // The table managers are shared, so old rows are dropped first; a leftover female head
        // would lengthen the expected list.
        AvatarTableManager.Instance.ClearTable();
        // Two heads of gender 2 sit around one of gender 1 in the sort order, so the list must
        // drop the middle row.
        AvatarTableManager.Instance.Load("profile_phono_data", Encoding.UTF8.GetBytes(
            "头像编号,名称,性别,排序,资源名称\n1,默认女,2,1,head_1\n2,默认男,1,2,head_2\n3,宫装,2,3,head_3\n"));
        AvatarFrameTableManager.Instance.ClearTable();
        // Frame 1 names one image and frame 3 names three, which separates rows without a frame
        // picture from rows with one.
        AvatarFrameTableManager.Instance.Load("head_frame_data", Encoding.UTF8.GetBytes(
            "头像框编号,名称,排序,等级底框,资源,层级\n1,素框,1,level_bg_1,1,0\n3,云纹框,3,level_bg_1,\"4,5,6\",\"0,1,2\"\n"));
    });

    public DialogAvatarTests()
    {
        // Head 3 and frame 1 are worn, so the second head row and the first frame row start
        // checked; level 27 is the text on the frame rows.
        var u = UserInfo.Instance;
        (u.Gender, u.UserAvatarId, u.UserAvatarFrameId, u.dwUserLevel) = (emSexType.Female, 3, 1, 27);
        Stats.DictionaryRoleFrameOfHeadPic.Clear();
    }

    public void Dispose() => _f.Dispose();

    private static InterfaceRoleInfoStats Stats => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DialogAvatar Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogAvatar>();
        d.ShowDlg(true);
        return d;
    }

    /// <summary>
    /// Keeps the messages whose id pair matches and reads the first uint of each body, which here
    /// is the chosen id.
    /// </summary>
    private List<uint> Sent(MessageId id) =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == id).Select(r => r.ReadUint32()).ToList();

    /// <summary>
    /// Replaces the held frames and marks each id as owned, whether or not the frame table has a
    /// row for it.
    /// </summary>
    private static void Frames(params uint[] ids)
    {
        Stats.DictionaryRoleFrameOfHeadPic.Clear();
        foreach (var id in ids) Stats.DictionaryRoleFrameOfHeadPic[id] = new RoleHeadPicFrameStats { HeadPicFrameId = id, WhetherHaveIt = true };
    }

    [Fact]
    public void The_list_holds_the_heads_of_the_players_gender_with_the_worn_one_checked_and_confirm_sends_the_checked_one()
    {
        var d = Open();
        Assert.Equal(["默认女", "宫装"], d.AvatarRows.Select(r => r.ShownName));
        Assert.Equal([false, true], d.AvatarRows.Select(r => r.Prop_IsSelect));
        // Nothing has been clicked yet, so this sends the worn head 3; after the click on row 0
        // the next confirm sends 1.
        d.OnConfirmBtnClick();
        d.AvatarRows[0].OnClick();
        Assert.Equal([true, false], d.AvatarRows.Select(r => r.Prop_IsSelect));
        d.OnConfirmBtnClick();
        Assert.Equal([3u, 1u], Sent(AlterHeadPicMessage.Id));
    }

    [Fact]
    public void Without_a_head_of_the_players_gender_the_list_is_empty_and_confirm_sends_nothing()
    {
        // No row of the head table matches this gender, so there is nothing to check and confirm
        // ends in the tip.
        UserInfo.Instance.Gender = emSexType.None;
        var d = Open();
        Assert.Empty(d.AvatarRows);
        d.OnConfirmBtnClick();
        Assert.Empty(Sent(AlterHeadPicMessage.Id));
        Assert.Empty(Sent(AlterHeadFrameMessage.Id));
        Assert.Equal("请先选择要更换的头像", TipManager.Instance.Last);
    }

    [Fact]
    public void The_frame_tab_shows_the_frames_held_at_once_asks_for_fresh_ones_and_skips_frames_the_table_lacks()
    {
        Frames(1, 99, 3);
        var d = Open();
        d.OnAvatarFrameTogChanged(true);
        d.OnAvatarFrameTogChanged(true); // the active tab again: nothing more
        Assert.Equal(1, _f.Count(6, 13));
        Assert.True(d.FrameListShown && !d.AvatarListShown);
        Assert.Equal(["素框", "云纹框"], d.FrameRows.Select(r => r.ShownName));
        Assert.Equal([false, true], d.FrameRows.Select(r => r.FrameShown)); // fewer than three images: no frame picture
        Assert.All(d.FrameRows, r => Assert.Equal("27", r.ShownLevel));
        Assert.Equal([true, false], d.FrameRows.Select(r => r.Prop_IsSelect));
        // Id 99 is held but has no table row: it is logged and skipped, and frames 1 and 3 still
        // show.
        Assert.Contains(_f.Log.Errors, e => e.Contains("表中没有这个头像框Id 99", StringComparison.Ordinal));

        Stats.RefreshFrameOfHeadPicStats(new RespondRefreshFrameOfHeadPicStats());
        Assert.Empty(d.FrameRows); // the reply's own list, here empty, replaces the one held
    }

    [Theory]
    [InlineData(RoleInfoNotice.HeadPicChanged, null, 10933u)]
    [InlineData(RoleInfoNotice.HeadPicRefused, (byte)7, 10934u)]
    [InlineData(RoleInfoNotice.FrameChanged, null, 10935u)]
    [InlineData(RoleInfoNotice.FrameRefused, (byte)2, 10936u)]
    [InlineData(RoleInfoNotice.FrameRefused, (byte)3, 10936u)]
    [InlineData(RoleInfoNotice.FrameRefused, (byte)4, 0u)]
    public void Each_answer_tips_its_text_and_a_refused_frame_only_for_an_unknown_or_unowned_one(RoleInfoNotice code, object? payload, uint tip)
    {
        var d = Open();
        // A marker tip: for payload 4 no text is expected, so "before" must still be the last tip.
        TipManager.Instance.ShowTip("before");
        d.OnDataChange(Stats, (int)code, payload);
        Assert.Equal(tip == 0 ? "before" : LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }
}
