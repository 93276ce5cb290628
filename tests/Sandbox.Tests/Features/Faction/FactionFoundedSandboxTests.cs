/*
 * Founds a faction through the client's own requests and checks what the client's faction data
 * holds after the answers. The constructor logs in a second player and founds the faction, so the
 * test starts with a founder who leads it. Ask sends a request and waits for its notice, after
 * which Hub holds the fresh answer. The second player sends message bodies directly, and her
 * answers are read from a probe's list that grows as her connection is polled.
 */
using Client;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>A faction just founded, as its founder's screens ask for it: the founder alone, and a second player's application listed.</summary>
public sealed class FactionFoundedSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<IsHaveFactionMessage.Response> _otherHas;
    private readonly IPlayerService _other;

    public FactionFoundedSandboxTests()
    {
        // The probe is registered before the login because LogInOther takes the command set, and
        // the test reads her answers from the list kept here.
        var commands = new CommandsSet();
        _otherHas = commands.Register<AnswerProbe<IsHaveFactionMessage.Response>>().Got;
        _other = _road.LogInOther(commands);
        Ask(DialogFactionsDataType.CreateResult, CreateFactionSend.Instance.Writer("青云"));
        Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    private int Count(DialogFactionsDataType code) => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)code);

    /// <summary>
    /// Takes the count of notices before sending, so a repeated request waits for its own notice:
    /// with one MemberList notice already in, it returns at two.
    /// </summary>
    private void Ask(DialogFactionsDataType code, AbstractBinaryMsgWriter request)
    {
        int before = Count(code);
        _road.Send(() => Count(code) > before, request);
    }

    [Fact]
    public void A_founded_faction_holds_its_founder_alone_until_a_second_players_application_is_listed_and_consented()
    {
        Ask(DialogFactionsDataType.MemberList, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        var roster = Hub.factionMemberListRead!;
        Assert.Equal([FeatureRoad.RoleName], roster.memberListDataDic.Keys);
        Assert.Equal((1u, 20u), (roster.factionCurNum, roster.factionSumNum));
        Ask(DialogFactionsDataType.ApplyforList, GetApplyforJoinListSend.Instance.Writer());
        Assert.Empty(Hub.applyListRead!.ApplyforListDataDic);
        Ask(DialogFactionsDataType.FactionNoticeData, GetFactionNoticeDataSend.Instance.Writer());
        Assert.Equal((0u, 1u), (Hub.factionNoticeData!.p_FactionContribution, Hub.factionNoticeData.p_FactionCurNum));

        // the second player finds the faction in the district's list and applies; its next answer follows the application
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        _other.SendMsg(MessageBody.Frame(new ApplyJoinFactionMessage.Request((ulong)faction)));
        _other.SendMsg(MessageBody.Frame(new IsHaveFactionMessage.Request(0)));
        Wait.Until(() => _otherHas.Count > 0, _other.PollMsg, what: "the second player's answer after its application");
        // Applying alone makes no member of her: she stays in the applicant list until the founder
        // consents.
        Assert.False(_otherHas[0].HasFaction);

        Ask(DialogFactionsDataType.ApplyforList, GetApplyforJoinListSend.Instance.Writer());
        Assert.Equal([FeatureRoad.OtherName], Hub.applyListRead!.ApplyforListDataDic.Keys);
        Ask(DialogFactionsDataType.DisposeApplyforResult,
            ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [FeatureRoad.OtherName]));
        Ask(DialogFactionsDataType.MemberList, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        Assert.Equal(2u, Hub.factionMemberListRead!.factionCurNum);
        // Sorted on both sides, so the test does not hold the roster to an order.
        Assert.Equal(new[] { FeatureRoad.RoleName, FeatureRoad.OtherName }.Order(StringComparer.Ordinal),
            Hub.factionMemberListRead.memberListDataDic.Keys.Order(StringComparer.Ordinal));
    }
}
