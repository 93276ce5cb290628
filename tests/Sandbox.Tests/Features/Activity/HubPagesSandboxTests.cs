/*
 * Exercises gift codes, the words answer and the knead-face activity by sending client requests
 * and checking the typed answers against the server's bag. Ask does the round trip: it clears the
 * collected notices, sends, and waits for a payload of the wanted type. Gift code tries are spaced
 * by the held clock, so a test has to advance it between tries it wants judged on their own
 * merits. Knead-face tests first wait for the state pushed on entry, since the client has no
 * record of the activity before that.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The activity hub pages' server side on loopback: gift codes, the words answer and the knead-face counts.</summary>
public sealed class HubPagesSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly DataNotices _answers;

    public HubPagesSandboxTests()
    {
        _answers = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _road.Dispose();

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>Sends one request and gives the payload of the answer's notice.</summary>
    private T Ask<T>(Wq.Engine.Net.AbstractBinaryMsgWriter request) where T : notnull
    {
        _answers.Clear();
        _road.Send(() => _answers.Payloads.OfType<T>().Any(), request);
        // Answers are told apart by payload type, not by notice code. If several of that type have
        // come since the clear, the newest is returned.
        return _answers.Payloads.OfType<T>().Last();
    }

    private ActivityCDKData Redeem(string code) => Ask<ActivityCDKData>((ActivityUseCDKWriter.Instance.Writer(code)));

    /// <summary>
    /// Adds up the item's stacks, since one item may lie in several; with no stack the sum is 0.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == item).Aggregate(0UL, (n, s) => n + s.Count);

    [Fact]
    public void A_code_grants_its_items_once_and_wrong_long_used_or_hurried_tries_are_refused()
    {
        ulong before = Held(100103);
        Assert.False(Redeem("NOPE").Back);
        // A valid code, refused only for haste. It is not used up by that, as the same code is
        // granted a second later.
        Assert.False(Redeem("GIFT2026").Back); // under a second after the last try
        // Exactly one second is enough; the wait does not have to be exceeded.
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        var granted = Redeem("GIFT2026");
        Assert.True(granted.Back);
        Assert.Equal(new uint[] { 100103, 100102 }, granted.ItemIdList);
        Assert.Equal(new uint[] { 2, 1 }, granted.ItemNumberList);
        Assert.Equal(before + 2, Held(100103));
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        // The clock has moved on by a second, so haste is ruled out and the refusal is for the
        // code being used.
        Assert.False(Redeem("GIFT2026").Back);
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Redeem(new string('G', SandboxGiftCodes.MaxCodeLength + 1)).Back);
        // Still just the first grant's 2: neither the repeat nor the overlong code added anything.
        Assert.Equal(before + 2, Held(100103));
    }

    [Theory]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void A_listed_code_is_redeemed_up_to_32_characters_and_refused_past_them(int length, bool redeemed)
    {
        string code = new('K', length);
        // Attaches a handler whose list holds this very code, so at 33 characters the length alone
        // can be the reason for refusal.
        new SandboxGiftCodes(_road.Features, codes: [new(code, [(100103, 4)])]).Attach();
        ulong before = Held(100103);
        Assert.Equal(redeemed, Redeem(code).Back);
        Assert.Equal(before + (redeemed ? 4ul : 0), Held(100103));
    }

    [Fact]
    public void A_code_request_with_bytes_past_its_code_is_dropped_without_a_fault_and_the_next_is_answered()
    {
        int ignored = _road.IgnoredCount;
        // The body is a valid code followed by one extra byte, which makes the whole request
        // malformed.
        _road.Player.SendMsg(FeatureRoad.Raw(60, 1, w => { w.WriteString("GIFT2026"); w.WriteUint8(0); }));
        // Granted with no clock advance, so the dropped request neither used the code up nor
        // counted as a try.
        Assert.True(Redeem("GIFT2026").Back);
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_words_answer_is_the_servers_own_whatever_the_client_uploads()
    {
        // Word and link differ from the server's own, so an echo of the upload would show in the
        // comparison below.
        var info = new DialogActivityWords.WordInfo { Word = "client words", OnClick = true, Connect = "javascript:alert(1)" };
        var answer = Ask<WordData>((UpdateWordWriter.Instance.Writer(SandboxActivities.WordsId, info)));
        Assert.Equal((SandboxActivities.WordsId, "新春佳节，宫中大宴，诸位娘娘同乐。", true, "https://example.com/notice"), (answer.ActivityId, answer.Word, answer.OnClick, answer.Connect));
        // The notice carries the very object the client stored, not an equal copy.
        Assert.Same(answer, Activity.Word[SandboxActivities.WordsId]);
    }

    [Fact]
    public void Knead_face_starts_take_a_count_purchases_charge_the_table_price_and_a_reward_follows_one_start()
    {
        // PollMsg has to run during the wait, as it is what handles the messages the client has
        // received.
        Wait.Until(() => Activity.KneadFace.ContainsKey(128), _road.Player.PollMsg, what: "the entry state of activity 128");
        Assert.Equal(3u, Activity.KneadFace[128].OperationCount);
        ulong gold = Held(SandboxBag.GoldItem), held = Held(100103), other = Held(100104);

        // No start has been made yet, so there is nothing to reward.
        Assert.Equal(KneadFaceErr.RewardCountLimit, Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100103, 1))).state);
        Assert.Equal(KneadFaceErr.Succ, Ask<KneadFaceErr>((KneadFaceStartTeachRequest.Instance.Writer(128))));
        Assert.Equal(2u, Activity.KneadFace[128].OperationCount);
        // A start is now open, but 100104 is not a reward of this activity. The refusal leaves the
        // start open, as the claim below still succeeds.
        Assert.Equal(KneadFaceErr.Other, Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100104, 1))).state);
        Assert.Equal((held, other), (Held(100103), Held(100104))); // a refused reward grants nothing
        // an inflated claim is paid at the band's highest count (base 1, highest 5), once
        var reward = Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100103, 99)));
        Assert.Equal((KneadFaceErr.Succ, 100103u, 5u), (reward.state, reward.rewardId, reward.rewardCount));
        Wait.Until(() => Held(100103) == held + 5, _road.Player.PollMsg, what: "the capped reward in the bag");
        // The one start was spent by the capped reward, so a second claim is refused even at a
        // permitted count.
        Assert.Equal(KneadFaceErr.RewardCountLimit, Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100103, 5))).state);
        Assert.Equal(KneadFaceErr.Succ, Ask<KneadFaceErr>((KneadFaceStartTeachRequest.Instance.Writer(128))));
        // A claim of 0 is raised to the base count of 1, just as 99 was lowered to 5.
        Assert.Equal(1u, Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100103, 0))).rewardCount);

        // The price goes by how many counts have been bought already: 20, then 50, then 100.
        uint[] prices = [20, 50, 100];
        foreach (uint price in prices)
        {
            Assert.Equal(KneadFaceErr.Succ, Ask<KneadFaceErr>((KneadFaceAddCountRequest.Instance.Writer(128))));
            gold -= price;
            Assert.Equal(gold, Held(SandboxBag.GoldItem));
        }
        // Two starts left 3 - 2 = 1 count, and three purchases make it 4. A fourth purchase is
        // refused.
        Assert.Equal((4u, 3u), (Activity.KneadFace[128].OperationCount, Activity.KneadFace[128].buyedCount));
        Assert.Equal(KneadFaceErr.CanBuyCountLimit, Ask<KneadFaceErr>((KneadFaceAddCountRequest.Instance.Writer(128))));
        Assert.Equal(KneadFaceErr.ActivityNotExist, Ask<KneadFaceErr>((KneadFaceStartTeachRequest.Instance.Writer(9999))));
        // Neither the purchase past the limit nor the start of an unknown activity was charged.
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
    }

    /// <summary>
    /// A band applies from its own level on: 29 still has the first band's cap of 5, while 30
    /// already has 8.
    /// </summary>
    [Theory]
    [InlineData(29u, 5u)]
    [InlineData(30u, 8u)]
    [InlineData(60u, 10u)]
    public void A_knead_face_reward_is_capped_by_the_band_below_whose_level_the_role_stands(uint level, uint highest)
    {
        Wait.Until(() => Activity.KneadFace.ContainsKey(128), _road.Player.PollMsg, what: "the entry state of activity 128");
        // Written to the server's store before the start and the claim, so both see the new level.
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = level });
        Assert.Equal(KneadFaceErr.Succ, Ask<KneadFaceErr>((KneadFaceStartTeachRequest.Instance.Writer(128))));
        ulong held = Held(100103);
        Assert.Equal(highest, Ask<KneadFaceRewardData>((KneadFaceGetRewardRequest.Instance.Writer(128, 100103, 99))).rewardCount);
        Wait.Until(() => Held(100103) == held + highest, _road.Player.PollMsg, what: "the capped reward in the bag");
    }
}
