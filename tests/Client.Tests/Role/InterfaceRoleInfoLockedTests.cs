/*
 * Loads an entrance table that opens titles and factions at level 99, then taps both buttons on
 * the player's own role screen.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Role;

/// <summary>The role screen's title and faction buttons while their functions are locked.</summary>
public sealed class InterfaceRoleInfoLockedTests : IDisposable
{
    private readonly MainScreenFixture _f = new(entranceTable: "编号,系统名称,说明信息,主界面,是否一直显示,开放等级\n10000,角色,,,,1\n10023,帮派,,,,99\n10024,称号,,,,99\n");

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_locked_title_or_faction_button_tips_its_level_and_opens_or_sends_nothing()
    {
        var d = ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>();
        d.OpenInterfaceRoleInfo("林黛玉");
        // Drops what opening the screen sent, so the count at the end covers the taps alone.
        _f.Sent.Clear();
        d.TapToCurrentDesignation();
        Assert.Equal("该功能99级开放", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogTitle>());
        // Both buttons give the same tip, so another text is put in between; otherwise the first
        // tip would satisfy the second check.
        TipManager.Instance.ShowTip("before");
        d.TapToGang();
        Assert.Equal("该功能99级开放", TipManager.Instance.Last);
        Assert.Equal(0, _f.Count(26, 28));
    }
}
