using Sandbox;

namespace Client.Tests.MainCity;

/// <summary>The main city against the sandbox: the smoke road ends on the main screen, and the sandbox's level-up and money pushes refresh it.</summary>
public sealed class MainCityRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static string Shown(string control) => MainScreenFixture.Shown(control);

    [Fact]
    public void A_level_up_and_a_money_push_from_the_sandbox_refresh_the_main_screen()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Print = _ => { } }));
        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        ulong silver = _f.Features.Bag.BagOf(role.Id).Held(SandboxBag.SilverItem); // the road opened a gift pack of silver
        _f.StepUntil(() => Shown("SilverNumber") == CommonVariable.FormatThousandth((uint)silver), "the silver the road left on the main screen");
        Assert.Equal(("10", "350/1200"), (Shown("LvTxt"), Shown("ExpTxt")));

        _f.Server.RoleInfo.GainExperience(role, 900);
        _f.StepUntil(() => Shown("LvTxt") == "11" && Shown("SilverNumber") == CommonVariable.FormatThousandth((uint)silver + RoleLevels.SilverPerLevel), "the level-up on the main screen");
        Assert.Equal("50/1300", Shown("ExpTxt"));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());

        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().OnCloseClick();
        _f.Features!.Bag.Grant(role.Id, SandboxBag.GoldItem, 500);
        _f.StepUntil(() => Shown("GoldNumber") == "2,500", "the gold push on the main screen");
        Assert.False(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv);
    }
}
