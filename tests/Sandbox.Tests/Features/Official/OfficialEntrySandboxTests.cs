using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>What the official career pushes as a role enters: its post, and the sign-up notice when an upper post follows it.</summary>
public sealed class OfficialEntrySandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(enterRole: false, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _road.Dispose();

    private static DialogOfficialRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    [Fact]
    public void A_role_entering_at_post_1012_hears_that_the_sign_up_for_1013_is_open()
    {
        var official = _road.Features.Get<SandboxOfficial>();
        official.Promotions = SandboxOfficialPromotions.FromFolder(ShippedAssets.CsvData);
        _road.Server.RoleEntering += session => official.Store.Update(session.Role!.Id, static s => s.Post = 1012);
        Rank.isNeedShowApplyBtn = false;
        Rank.officialdata = null;
        _road.EnterRole();
        Wait.Until(() => Rank.isNeedShowApplyBtn, _road.Player.PollMsg, what: "the sign-up notice after entry");
        Assert.Equal(12u, UserInfo.Instance.OfficialGrade);
        // the post came before the notice
        Assert.Equal((12u, "正四品"), (Rank.officialdata?.currentOfficialGrade, Rank.officialdata?.currentOfficialRank));
    }
}
