/*
 * Feeds the answers for giving, receiving and listing flowers into the flower data and checks what
 * shows and who is told. A small flower table gives one flower whose effect is the falling reveal
 * and one whose effects are particles. A recording observer, registered for FLOWERPRESENT in the
 * constructor, collects the change codes. Visible dialogs and the player's effect setting decide
 * whether anything plays, so the cases set them first and Dispose restores the setting.
 */
using System.Text;
using Client.Tests.MainCity;
using Client.Tests.State;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Flower;

/// <summary>The gift answers: which effect each side plays, the records replaced, and a failed gift.</summary>
public sealed class FlowerPresentDataTests : IDisposable
{
    private const string Header = "飘花编号,飘花名称,序列,鲜花类型,飘花魅力值,好感度,飘花动效,飘花效果,坐标,鲜花大小,是否旋转,图片旋转角度,旋转速度,飘花速度,多少波鲜花,每波间隔时间,每波随机花朵数量,花语";
    /// <summary>
    /// Ids of the table's first two rows. Personal names effect 5, which is the reveal described in
    /// row 5; World names three particle effects, the last of which, 499999, is not in the effect
    /// table.
    /// </summary>
    private const uint Personal = 1, World = 2;

    private readonly MainScreenFixture _f = new(before: () =>
    {
        FlowerChahuaTableManager.Instance.ClearTable();
        FlowerChahuaTableManager.Instance.Load("chahua_data", Encoding.UTF8.GetBytes(Header + "\n"
            + "1,桃,1,1,10,10,5,,,,,,,,,,,\n"
            + "2,星,2,2,100,10,\"400130,400131,499999\",,,,,,,,,,,\n"
            + "5,飘,0,0,0,0,,0,\"300,400\",\"1,1\",0,0,,\"1,1\",\"1,1\",\"0.5,0.5\",\"2,2\",\n"));
        UIEffectTableManager.Instance.ClearTable();
        UIEffectTableManager.Instance.Load("ui_effect_data", Resources.LoadBytes("csvData/ui_effect_data.csv")!);
    });

    private readonly RecordingObserver _observer = new();

    /// <summary>
    /// Field initializers run before this body, so the fixture already stands when the observer is
    /// added.
    /// </summary>
    public FlowerPresentDataTests() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FLOWERPRESENT, _observer);

    /// <summary>
    /// The observer is taken off and the particles are cleared because both hang on shared
    /// managers. The flower-effect setting goes back to true, since two cases switch it off and the
    /// next test would otherwise see no effects.
    /// </summary>
    public void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FLOWERPRESENT, _observer);
        ZRParticleSystemManager.Clear();
        UserInfo.Instance.effectdFlower = true;
        FlowerChahuaTableManager.Instance.ClearTable();
        _f.Dispose();
    }

    private static DialogFlowerPresentData Data => ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>();

    /// <summary>
    /// Columns are the route, the flower, what stands in the way and the effect expected, where
    /// empty means none. The personal flower reveals on all three routes; the world flower plays
    /// its particle on the world notice alone. Id 77 has no row in the table and plays nothing.
    /// </summary>
    public static TheoryData<string, uint, string, string> Effects => new()
    {
        { "given", Personal, "", "reveal" },
        { "received", Personal, "", "reveal" },
        { "world", Personal, "", "reveal" },
        { "given", World, "", "" },
        { "received", World, "", "" },
        { "world", World, "", "particle" },
        { "given", Personal, "battle", "" },
        { "received", Personal, "role screen", "" },
        { "world", World, "battle", "" },
        { "world", World, "role screen", "" },
        { "given", Personal, "effects off", "" },
        { "world", World, "effects off", "" },
        { "world", 77, "", "" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_side_plays_its_effect_and_nothing_shows_in_a_battle_or_on_the_role_screen(string how, uint flower, string blocker, string played)
    {
        // Activating the object directly is enough to make the screen count as showing, without
        // going through its opening.
        if (blocker == "battle") ZRUIHelper.Instance.GetInstance<DialogBattle>().GameObject.SetActive(true);
        if (blocker == "role screen") ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>().GameObject.SetActive(true);
        if (blocker == "effects off") UserInfo.Instance.effectdFlower = false;
        switch (how)
        {
            case "given": Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(true, FlowerGiveMessage.ToFriend, flower, "9", 10)); break;
            case "received": Feed(new CmdFlowerReceiveDataResponseData(), new FlowerReceivedMessage.Push(true, flower)); break;
            default: Data.NotifyWorldPresentFlower(flower); break;
        }
        bool reveal = ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>();
        bool particle = ZRParticleSystemManager.GetCurrentPlayParticleNames().Contains("UI_quanfuhua");
        Assert.Equal(played, reveal ? "reveal" : particle ? "particle" : "");
        // The giver's observers are told of the success once, even when a battle, or the setting,
        // keeps the effect from playing. The other two routes never raise this code.
        Assert.Equal(how == "given" ? 1 : 0, _observer.Calls.Count(c => c.Code == DialogFlowerPresentData.GiveSucceeded));
    }

    [Fact]
    public void A_second_world_flower_closes_the_first_ones_effect_and_closing_ends_the_reveal()
    {
        Data.NotifyWorldPresentFlower(World);
        // If the second notice did not close the first effect, the name would be listed twice and
        // Single would fail.
        Data.NotifyWorldPresentFlower(World);
        Assert.Single(ZRParticleSystemManager.GetCurrentPlayParticleNames(), n => n == "UI_quanfuhua");
        // the world flowers' effects by name, each once; an id the effect table lacks names none
        Assert.Equal(["UI_quanfuhua", "UI_quanfuhua_xing"], Data.FlowerParticleNames);
        // After the personal flower's reveal, one close must leave neither the dialog nor any
        // particle running.
        Data.NotifyWorldPresentFlower(Personal);
        Data.ClosePresendFlowerSuccessEffect();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        Assert.Empty(ZRParticleSystemManager.GetCurrentPlayParticleNames());
    }

    [Fact]
    public void A_failed_gift_tells_nobody_but_tips_while_a_flower_dialog_shows()
    {
        // No flower dialog is showing yet, so this failure must pass without the tip. The same
        // answer is fed again once one is active, and then it tips.
        Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(false, 0, Personal, "9", 0));
        Assert.NotEqual(DialogFlowerPresentData.FailedTip, TipManager.Instance.Last);
        ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().GameObject.SetActive(true);
        Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(false, 0, Personal, "9", 0));
        Assert.Equal("送花失败", TipManager.Instance.Last);
        // Neither failure notifies an observer, in contrast to a success.
        Assert.Empty(_observer.Calls);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
    }

    /// <summary>
    /// Kind 2 fills the received list and kind 1 the given list, while kind 3 is dropped without a
    /// notice.
    /// </summary>
    [Fact]
    public void Record_answers_replace_their_kinds_list_even_when_empty_and_other_kinds_are_dropped()
    {
        Feed(new CmdGetFlowerPresentDataResponseData(), new FlowerPresentRecordsMessage.Response(2, ValueList.Of(new FlowerPresentRecord("9", 1, Personal, 3, "2026-12-31 08:00"))));
        Assert.Equal(("9", FlowerPresentType.GIVE_TO_STRANGER, 3u, "2026-12-31 08:00"),
            Data.FlowerPresentReceiveInfoList!.Select(r => (r.flowerPresentPlayerID, r.flowerPresentType, r.flowerCount, r.flowerpresentDate)).Single());
        Feed(new CmdGetFlowerPresentDataResponseData(), new FlowerPresentRecordsMessage.Response(1, ValueList<FlowerPresentRecord>.Empty));
        Feed(new CmdGetFlowerPresentDataResponseData(), new FlowerPresentRecordsMessage.Response(3, ValueList.Of(new FlowerPresentRecord("8", 1, Personal, 1, ""))));
        // Three answers give two notices, in order of arrival; the empty answer of kind 1 still
        // counts as a change.
        Assert.Equal([DialogFlowerPresentData.ReceiveRecordsChanged, DialogFlowerPresentData.GiveRecordsChanged], _observer.Calls.Select(c => c.Code));
        Assert.Empty(Data.FlowerPresentGiveInfoList);
        Assert.Single(Data.FlowerPresentReceiveInfoList!);
        Data.Reset();
        // Reset brings the list back to null, which differs from the empty list that an answer
        // without records leaves.
        Assert.Null(Data.FlowerPresentReceiveInfoList);
    }
}
