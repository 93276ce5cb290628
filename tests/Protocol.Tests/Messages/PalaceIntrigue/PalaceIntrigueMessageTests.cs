using Protocol.Messages;

namespace Protocol.Tests.Messages.PalaceIntrigue;

/// <summary>The module-28 messages against their field lists.</summary>
public sealed class PalaceIntrigueMessageTests
{
    private const string Id7 = "01000000 37", NameN = "01000000 4E";

    public static TheoryData<string, Action> Bodies => new()
    {
        { "1 request: kind, id, nickname, frame, head, level", () => Golden.Check(new GongdouMessage.Request(2, "7", "N", 1, 2, 3), "02 " + Id7 + " " + NameN + " 01000000 02000000 03000000") },
        { "1 answer: kind, left, result, feats, then name before id", () => Golden.Check(new GongdouMessage.Response(2, 4, 1, 20, "N", "7"), "02 04000000 01 14000000 " + NameN + " " + Id7) },
        { "2 request: no fields", () => Golden.Check(new DayCountRefreshMessage.Request(), "") },
        { "2 answer: pairs, then grace count and used", () => Golden.Check(new DayCountRefreshMessage.Response(ValueList.Of(new DayCountRefreshMessage.DayCount(1, 5), new DayCountRefreshMessage.DayCount(101, 3)), 2, 1), "02000000 01 05000000 65 03000000 02000000 01000000") },
        { "2 answer without pairs still has the grace values", () => Golden.Check(new DayCountRefreshMessage.Response(ValueList<DayCountRefreshMessage.DayCount>.Empty, 2, 0), "00000000 02000000 00000000") },
        { "3: nothing read", () => Golden.Check(new GongdouEventRecordMessage.Response(), "") },
        { "4: count and record ids", () => Golden.Check(new EventRecordCleanMessage.Request(ValueList.Of("7")), "01000000 " + Id7) },
        { "6 answer: silver, feats", () => Golden.Check(new GetSalaryMessage.Response(100, 20), "64000000 14000000") },
        { "9 request: id, name", () => Golden.Check(new ShutupOtherMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "9 answer: state, id, name, feats", () => Golden.Check(new ShutupOtherMessage.Response(1, "7", "N", 5), "01 " + Id7 + " " + NameN + " 05000000") },
        { "10 answer: result, id, then name", () => Golden.Check(new DrinkingWithFriendMessage.Response(1, "7", "N"), "01 " + Id7 + " " + NameN) },
        { "11 success: id, name, grade", () => Golden.Check(new PromotionOtherMessage.Response(1, "7", "N", 6), "01 " + Id7 + " " + NameN + " 06000000") },
        { "11 refused: one byte", () => Golden.Check(new PromotionOtherMessage.Response(3, "", "", 0), "03") },
        { "12 push: id, name, grade", () => Golden.Check(new BePromotedMessage.Push("7", "N", 6), Id7 + " " + NameN + " 06000000") },
        { "14 success: an unused text, then the name", () => Golden.Check(new SummonOtherMessage.Response(1, "", "N"), "01 00000000 " + NameN) },
        { "14 refused: one byte", () => Golden.Check(new SummonOtherMessage.Response(5, "", ""), "05") },
        { "15 push: id, name", () => Golden.Check(new BeSummonedMessage.Push("7", "N"), Id7 + " " + NameN) },
        { "16 answer: result", () => Golden.Check(new ZadaAllMessage.Response(1), "01") },
        { "17 push: id, name", () => Golden.Check(new BeEnzedWorldMessage.Push("7", "N"), Id7 + " " + NameN) },
        { "18 push: count, used", () => Golden.Check(new EnzedWorldCountMessage.Push(3, 1), "03000000 01000000") },
        { "19 push: the name", () => Golden.Check(new BeShutedupMessage.Push("N"), NameN) },
        { "20 answer: code, then (id, faction, grade)", () => Golden.Check(new PlayerFactionInfoMessage.Response(11, ValueList.Of(new PlayerFactionInfoMessage.PlayerFaction("7", "N", 3))), "0B 01000000 " + Id7 + " " + NameN + " 03000000") },
        { "40 request: id, name", () => Golden.Check(new GreetingMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "40 answer: result, id, name, feats", () => Golden.Check(new GreetingMessage.Response(1, "7", "N", 10), "01 " + Id7 + " " + NameN + " 0A000000") },
        { "43 request: id, name", () => Golden.Check(new KneadFacePushMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "44 success: name before id, sex, feats", () => Golden.Check(new KneadFaceMessage.Response(1, "N", "7", 2, 9), "01 " + NameN + " " + Id7 + " 02 09000000") },
        { "44 refused: one byte", () => Golden.Check(new KneadFaceMessage.Response(2, "", "", 0, 0), "02") },
        { "96 request: (record id, u64 visitor, name)", () => Golden.Check(new ReturnVisitMessage.Request(ValueList.Of(new ReturnVisitMessage.Visit("7", 9, "N"))), "01000000 " + Id7 + " 0900000000000000 " + NameN) },
        { "96 answer: left, visited", () => Golden.Check(new ReturnVisitMessage.Response(2, 1), "02000000 01000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotNull(what);
        check();
    }
}
