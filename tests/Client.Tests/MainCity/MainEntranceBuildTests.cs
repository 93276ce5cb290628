/*
 * Builds the main screen from a small function table of its own and checks what the entrance
 * manager made of the rows. xUnit creates the class anew for each test case, so the fixture has
 * built the screen before a test body starts and is disposed after it. Buttons are found either by
 * their 系统UI name under the screen's root or by row id in DicMainEntrance. The press test also
 * reads the navigation singleton, where a jump leaves its target.
 */
namespace Client.Tests.MainCity;

/// <summary>What the entrance manager builds from the function table: which rows get a button, their captions, glows and taps.</summary>
public sealed class MainEntranceBuildTests : IDisposable
{
    /// <summary>
    /// Rows 20002 and 20003 end in the same 3 and 7, so only being a parent sets 20003 apart when
    /// pressed; 20005 has 0 in place of the 3.
    /// </summary>
    private const string Table = """
        编号,系统名称,主界面,开放等级,系统UI,目标编号,区域,区域排序,母按钮,子按钮,大类型,小类型
        10000,头像,1,1,X0,10000,,,,,3,7
        10005,私聊,1,1,X5,10005,,,,,3,7
        10006,语音,1,1,X6,10006,,,,,3,7
        20001,不在主界面,,1,M0,20001,,,,,3,7
        20002,跳转,1,1,Nav,20002,,,,,3,7
        20003,母,1,1,Par,20003,,,1,20004,3,7
        20004,子,1,1,Kid,20003,,,,,3,7
        20005,无跳转,1,1,Zero,20005,,,,,0,7
        10087,签到,1,1,Sign,10087,,,,,3,7
        10021,日程,1,1,Sched,10021,,,,,3,7
        """;

    private readonly MainScreenFixture _f = new(entranceTable: Table);

    public void Dispose() => _f.Dispose();

    private static MainDlgManager Manager => MainScreenFixture.Main.Prop_MainDlgManager;

    [Fact]
    public void Only_main_screen_rows_other_than_the_avatar_chats_and_task_preview_get_a_copied_button()
    {
        var root = MainScreenFixture.Main.Transform;
        foreach (string name in new[] { "X0", "X5", "X6", "M0" }) Assert.Null(root.FindDeep(name));
        foreach (string name in new[] { "Nav", "Par", "Kid", "Zero", "Sign", "Sched" }) Assert.NotNull(root.FindDeep(name));
        Assert.False(Manager.DicMainEntrance.ContainsKey(10005) || Manager.DicMainEntrance.ContainsKey(10006) || Manager.DicMainEntrance.ContainsKey(20001));
    }

    public static TheoryData<uint, MainFrameAnimationType, string?> Looks => new()
    {
        { 10087, MainFrameAnimationType.SignIn, "writing_qiandao_1" },
        { 10021, MainFrameAnimationType.Schedule, null },
        { 20002, MainFrameAnimationType.None, null },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_entrance_takes_the_glow_and_caption_of_its_id(uint id, MainFrameAnimationType glow, string? caption)
    {
        var item = Manager.DicMainEntrance[id];
        Assert.Equal(glow, item.FrameAnimationType);
        // The name counts whether the sprite loaded or was recorded as missing, so the check does
        // not depend on the image being there.
        Assert.Equal(caption, item.LanguageImg?.MissingSprite ?? item.LanguageImg?.Sprite?.Name);
        _f.Host.Step();
        Assert.Equal(caption != null, item.Transform.FindDeep("LanguageImg") != null);
    }

    [Theory]
    [InlineData(20002, true)]
    [InlineData(20003, false)]
    [InlineData(20005, false)]
    public void Only_a_plain_entrance_with_a_target_jumps_after_its_press(uint id, bool jumps)
    {
        var nav = ZRNavigationSystem.Instance;
        // No row holds 99, so finding it unchanged proves that no jump was made; the jump of 20002
        // replaces it with 7.
        nav.m_ExecuteId = 99;
        Manager.DicMainEntrance[id].Entrance!.Press();
        _f.Host.StepSeconds(1.5f);
        if (!jumps)
        {
            Assert.Equal(99u, nav.m_ExecuteId);
            return;
        }
        Assert.Equal((TaskTargrType)3, nav.m_TaskTargrType);
        Assert.Equal((ResearchType)7, nav.m_ResearchType);
        Assert.Equal(7u, nav.m_ExecuteId);
    }
}
