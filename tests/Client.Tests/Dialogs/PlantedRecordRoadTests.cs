using static Client.Tests.Dialogs.PlantedScreens;
using System.Globalization;
using System.Numerics;
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>
/// Faults of time, of reach and of the game's record that a single look cannot show, each planted on a real
/// screen the road walks, are named by the check.
/// </summary>
public sealed class PlantedRecordRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    private static Text TextAt(GameObject root, string path) => At(root, path).GetComponent<Text>()!;

    private const string BagButton = "Region0/BagBtn";

    [Fact]
    public void The_road_cannot_press_a_control_a_person_cannot_see()
    {
        var bag = At(Main.GameObject, BagButton);
        Assert.Null(RoadControl.Blocked(bag, out _));
        foreach (var (plant, why) in new (Func<Action>, string)[]
        {
            (PlantedFaultRoadTests.Cleared, "unseen: its pictures and labels are drawn fully transparent"),
            (PlantedFaultRoadTests.BoxOver, "covered by the picture UIRoot/Canvas2D/UIDialog/DialogMain(Clone)/Cover drawn over it"),
        })
        {
            var undo = plant();
            try
            {
                Host.Step();
                Assert.Equal(why, RoadControl.Blocked(bag, out _));
            }
            finally
            {
                undo();
                Host.Step();
            }
        }
    }

    [Fact]
    public void A_foreign_word_the_template_itself_holds_is_named()
    {
        var label = TextAt(Main.GameObject, BagButton + "/NameTxt");
        var undo = PlantedFaultRoadTests.Say(label, "Bag");
        try
        {
            Host.Step();
            // the main screen's template giving the label "Bag" itself
            var known = ScreenCheck.Known() with { TemplateTexts = (_, t) => t == label ? ["Bag"] : null };
            var found = ScreenCheck.FindingsOn(Main.GameObject, known).ToList();
            Assert.Contains(found, f => f.ToString() == "DialogMain/Region0/BagBtn/NameTxt: a caption in another language: \"Bag\" (Bag)");
        }
        finally
        {
            undo();
            Host.Step();
        }
    }

    [Fact]
    public void A_countdown_that_stands_still_while_game_time_moves_is_named()
    {
        var label = TextAt(Main.GameObject, BagButton + "/NameTxt");
        ScreenCheck.WatchOpenings();
        var undo = PlantedFaultRoadTests.Say(label, "剩余 00:05:00");
        try
        {
            // the countdown's seconds move every second: two and a half seconds at one value is too long
            Host.StepSeconds(2f);
            Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Rule.StartsWith("a countdown that stands still", StringComparison.Ordinal));
            Host.StepSeconds(1f);
            Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString().StartsWith("DialogMain/Region0/BagBtn/NameTxt: a countdown that stands still: \"剩余 00:05:00\"", StringComparison.Ordinal));
        }
        finally
        {
            undo();
            Host.Step();
        }
    }

    [Fact]
    public void A_tip_that_stays_or_rises_past_the_canvas_is_named()
    {
        ScreenCheck.WatchOpenings();
        // a tip whose flight out lasts a hundred seconds: it stays
        TipManager.Instance.ShowTip("宫中有喜");
        screens.F.StepUntil(() => Tip("宫中有喜") != null, "the tip");
        var tip = Tip("宫中有喜")!;
        float flight = tip.desTime;
        tip.desTime = 100;
        Host.StepSeconds(1.8f);
        Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString().StartsWith("Tips: the tip \"宫中有喜\" still shown ", StringComparison.Ordinal));
        tip.desTime = flight;
        Tweens.Kill(tip.rectTrans ?? tip.Transform, complete: true);
        // the tips' layer raised by half the canvas: the next tip starts above the top edge
        var layer = UITools.Instance.rectTipsParent;
        var was = layer.LocalPosition;
        layer.LocalPosition = was + new Vector3(0, 500, 0);
        try
        {
            TipManager.Instance.ShowTip("撤职成功");
            screens.F.StepUntil(() => Tip("撤职成功") != null, "the second tip");
            Host.Step();
            Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString().StartsWith("Tips: the tip \"撤职成功\" is drawn past the canvas", StringComparison.Ordinal));
        }
        finally
        {
            layer.LocalPosition = was;
            Host.StepSeconds(2f);
        }
    }

    [Fact]
    public void A_pop_up_that_opens_past_the_canvas_is_named()
    {
        ScreenCheck.WatchOpenings();
        UITest.Click(Host, At(Main.GameObject, "UpsidePanel/SettingBtn"));
        screens.F.StepUntilWithClockStopped(() => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog");
        // the pop-up's frame laid 1,500 to the right while its opening scales it in
        var frame = PanelTweenManager.Instance.m_ListPopUpClass.First(p => p.IsOpenPlaying && p.ObjPopUp is { ActiveInHierarchy: true }).ObjPopUp!;
        var was = frame.Transform.LocalPosition;
        frame.Transform.LocalPosition = was + new Vector3(1500, 0, 0);
        Host.Step();
        Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString() == "DialogGameOptions/m_HaremStrategyPanel: drawn past the canvas while it opens");
        frame.Transform.LocalPosition = was;
        Host.StepSeconds(0.3f);
        UITest.Click(Host, At(ZRUIHelper.Instance.GetInstance<DialogGameOptions>().GameObject, "m_HaremStrategyPanel/ReturnBtn"));
        screens.F.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options closed");
    }

    private static CommonTip? Tip(string text) =>
        UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(false).FirstOrDefault(t => !t.isTemplate && t.text?.Content == text);

    [Fact]
    public void A_reward_whose_rows_never_reach_the_purse_is_named()
    {
        uint silver = UserInfo.Instance.dwUserSilver;
        // the pop-up lists 100 silver; nothing reaches the purse, held to the server's own record of it, which the client's shows
        Assert.Contains(HundredSilverShown(), f => f.ToString() == $"DialogReward: lists 100 银两 where the purse went from {silver} to {silver} (+0) in the server's record");
    }

    /// <summary>The client's purse raised by what the pop-up lists while the server granted nothing: the server's record names it.</summary>
    [Fact]
    public void A_reward_the_clients_purse_shows_but_the_server_never_granted_is_named()
    {
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        uint silver = money.GetMoney(MoneyType.SILVER);
        money.DicMoney[MoneyType.SILVER] = silver + 100;
        try
        {
            Assert.Contains(HundredSilverShown(), f => f.ToString() == $"DialogReward: lists 100 银两 where the purse went from {silver} to {silver} (+0) in the server's record");
        }
        finally
        {
            money.DicMoney[MoneyType.SILVER] = silver;
        }
    }

    /// <summary>What the reward watch names once a pop-up listing 100 silver has shown (and it is closed again).</summary>
    private IReadOnlyList<ScreenCheck.Finding> HundredSilverShown()
    {
        var watch = new ScreenCheck.RewardWatch();
        watch.Take();
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.UpdateRewardList([(uint)MoneyType.SILVER], [100u]);
        try
        {
            Host.StepSeconds(1.2f);
            return watch.Arrived();
        }
        finally
        {
            reward.ShowDlg(false);
            Host.Step();
        }
    }
}

/// <summary>The game walked by the road to a friend's card opened from the friend screen's row (the person-card leg).</summary>
public sealed class PlantedPersonCard() : PlantedStop(new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true),
    "person-card", "friend card", "the friend's card", gm: true);

/// <summary>The card's figure against the row it was opened from.</summary>
public sealed class PlantedPersonCardRoadTests(PlantedPersonCard screen) : IClassFixture<PlantedPersonCard>
{
    [Fact]
    public void A_card_whose_level_differs_from_its_row_s_is_named()
    {
        var card = ZRUIHelper.Instance.GetInstance<DialogPersonInfo>().GameObject;
        Assert.True(card.ActiveInHierarchy, "the friend's card is shown");
        Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Dialog == "DialogPersonInfo");
        var level = card.Transform.FindDeep("LevelTxt")!.GameObject.GetComponent<Text>()!;
        string was = level.Content;
        var digits = System.Text.RegularExpressions.Regex.Match(was, "\\d+");
        level.Content = was.Remove(digits.Index, digits.Length).Insert(digits.Index, (long.Parse(digits.Value, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture));
        var found = PlantedFaultRoadTests.PlantedOn(screen.F.Host, () => level.Content = was);
        Assert.True(found.Any(f => f.ToString().StartsWith("DialogPersonInfo/", StringComparison.Ordinal) && f.Rule.Contains("for the level where the row DialogGoodFriend/", StringComparison.Ordinal)),
            string.Join(" | ", found));
    }
}

/// <summary>The servants' entrance dot against what the server holds of the role's servants, worked out apart from the client's
/// flags: the record changed under a lit dot, and the dot put out while the record has something to raise.</summary>
public sealed class PlantedServantDotRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private const uint ServantEntrance = 10018;

    private static MainDlgManager Main => ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject.GetComponent<MainDlgManager>()!;

    private GameObject Dot => Main.DicMainEntrance[ServantEntrance].RedDot!.RedDot!.GameObject;

    private IEnumerable<string> Named()
    {
        screens.F.Host.Step();
        return ScreenCheck.CheckRedDots([Main.GameObject]).Select(f => f.Rule).Where(r => r.Contains($"entrance {ServantEntrance} ", StringComparison.Ordinal));
    }

    /// <summary>The role's servants changed in the server's store (the client not told); the undo puts them back.</summary>
    private Action Change(Action<ServantState> change)
    {
        var servants = screens.F.Features.Get<SandboxServants>();
        long role = screens.F.Server.Sessions.Single(s => s.Role?.Name == UserInfo.Instance.strName).Role!.Id;
        var was = servants.ServantsOf(role);
        var places = was.Servants.ToDictionary(s => s.Id, s => s.Position);
        uint exp = was.PalaceExp;
        servants.Change(role, state => { change(state); return 0; });
        return () => servants.Change(role, state =>
        {
            foreach (var s in state.Servants) s.Position = places.GetValueOrDefault(s.Id, SandboxServant.NotPlaced);
            state.PalaceExp = exp;
            return 0;
        });
    }

    public static TheoryData<string, bool, string?> Cases => new()
    {
        { "as it is", true, null },
        { "the dot put out", false, "no red dot where the server's record of entrance 10018 has something to take, read or do" },
        // no servant in the line-up and the palace short of its next level: nothing to raise
        { "nothing to raise", true, "a red dot lit where the server's record of entrance 10018 has nothing to take, read or do" },
        // the line-up empty, the palace at its next level: its level up is due
        { "the palace alone", true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_servants_dot_is_held_to_what_the_role_can_raise_by_the_server_s_record(string record, bool lit, string? named)
    {
        Assert.True(Dot.ActiveInHierarchy, "the servants' dot is lit as the road leaves the main screen");
        Action undo = () => { };
        bool wasActive = Dot.ActiveSelf;
        try
        {
            if (!lit) Dot.SetActive(false);
            if (record is "nothing to raise" or "the palace alone")
                undo = Change(state =>
                {
                    foreach (var s in state.Servants) s.Position = SandboxServant.NotPlaced;
                    state.PalaceExp = record == "the palace alone" ? 1_000_000u : 0;
                });
            var found = Named().ToList();
            if (named == null) Assert.Empty(found);
            else Assert.Equal([named], found);
        }
        finally
        {
            undo();
            Dot.SetActive(wasActive);
            screens.F.Host.Step();
        }
    }
}
