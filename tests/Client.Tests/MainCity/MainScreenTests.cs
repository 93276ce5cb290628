/*
 * Checks the main screen as a whole: what it displays, which requests it sends, how it reacts to
 * pushes and data notices, and what its teardown stops. Each test case gets its own fixture, which
 * loads the tables, sets up a player and enters the main-scene stage before the test body runs.
 * Server messages are framed and read back through the real handlers, other changes are handed to
 * the screen's notice method or written into the player record followed by a refresh call.
 * Requests are counted by their module and command pair, and the counts include those sent while
 * the screen was set up. The last class builds its fixture inside the test, because it has to
 * change settings before the stage starts.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity;

/// <summary>The main screen in the main-scene stage: its display, its show requests, its reactions, the level-up road and its teardown.</summary>
public sealed class MainScreenTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static InterfaceRoleInfoStats Player => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DialogMainData MainData => ZRDataSubjectManager.Instance.GetData<DialogMainData>();

    [Fact]
    public void The_display_shows_the_player_record()
    {
        // The other checks find controls by name, so the screen must first report no trouble in
        // binding them.
        Assert.Empty(MainScreenFixture.Main.BindProblems);
        // The money fields are grouped by thousands, while the level and, below, experience and
        // combat power are shown as plain digits.
        Assert.Equal(("林黛玉", "10", "1,234,567", "500", "30"),
            (MainScreenFixture.Shown("UserName"), MainScreenFixture.Shown("LvTxt"), MainScreenFixture.Shown("GoldNumber"), MainScreenFixture.Shown("SilverNumber"), MainScreenFixture.Shown("PointNumber")));
        Assert.Equal(("350/1200", "12800", "从九品", "战力", "经验"),
            (MainScreenFixture.Shown("ExpTxt"), MainScreenFixture.Shown("CombatValue"), MainScreenFixture.Shown("OfficalGrade"), MainScreenFixture.Shown("CombatValueTxt"), MainScreenFixture.Shown("ExpLabel")));
        Assert.Equal(350f / 1200f, ((ZRUIImage)MainScreenFixture.Main["CurExpImg"]!).image.FillAmount, 4);
    }

    /// <summary>
    /// With 0 of 0 experience the share cannot be worked out by dividing; the bar must be exactly
    /// empty and the text still show both numbers.
    /// </summary>
    [Fact]
    public void A_level_without_needed_experience_shows_an_empty_bar()
    {
        (UserInfo.Instance.i64NowExp, UserInfo.Instance.i64MaxExp) = (0, 0);
        MainScreenFixture.Main.UpdateExpBar();
        Assert.Equal(0f, ((ZRUIImage)MainScreenFixture.Main["CurExpImg"]!).image.FillAmount);
        Assert.Equal("0/0", MainScreenFixture.Shown("ExpTxt"));
    }

    [Fact]
    public void Every_show_asks_again_for_tips_red_dots_and_the_edict_while_the_set_up_requests_go_once()
    {
        // One request of each pair has been sent by the set-up and first show. The first three
        // belong to each show, the last two to the set-up.
        Assert.Equal((1, 1, 1, 1, 1), (_f.Count(38, 3), _f.Count(38, 2), _f.Count(31, 13), _f.Count(65, 6), _f.Count(77, 26)));
        // Showing a screen that is already up sends nothing; the forced show and the show after a
        // close each count as a new one, so 1 + 1 + 1 = 3.
        MainDlg.Show();
        Assert.Equal(1, _f.Count(38, 2));
        MainDlg.ShowMust();
        MainDlg.Close();
        MainDlg.Show();
        Assert.Equal((3, 3, 3, 1, 1), (_f.Count(38, 3), _f.Count(38, 2), _f.Count(31, 13), _f.Count(65, 6), _f.Count(77, 26)));
    }

    [Fact]
    public void The_entrances_sit_in_their_regions_in_order_and_show_from_their_level()
    {
        var manager = MainScreenFixture.Main.Prop_MainDlgManager;
        // Lists the visible children of a region in child order, so one string comparison covers
        // which entrances show and how they are sorted.
        string Region(int i) => string.Join(" ", manager.RegionArray[i].Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        Assert.Equal("ServantBtn EmbattleBtn BagBtn ScheduleBtn CourtBtn FactionBtn GardenGroupBtn", Region(0));
        Assert.Equal("WelfareBtn ActivityBtn SignInBtn FirstChargeBtn TimedActivityBtn WeekMonthCardBtn GrowingBtn HuangLiBtn BarrageBtn PowerRoadBtn StoryBtn", Region(2));
        Assert.Equal("", Region(3));
        Assert.Same(manager.ChildFunctionEntranceGrid!.Transform, manager.DicMainEntrance[10063].Transform.Parent); // a child waits in the closed child bar
        Assert.False(manager.ChildFunctionEntranceGrid.ActiveSelf);

        // The level is written straight into the player record, and the call after it makes the
        // screen look again for functions that have opened.
        UserInfo.Instance.dwUserLevel = 20;
        MainScreenFixture.Main.OpenTinyFunction();
        Assert.Equal("PhotoBtn PetBtn CompanionBtn", Region(3));
        // the pets have their own entrance, no longer one of the garden group's children
        Assert.True(FunctionEntranceTableManager.Instance.TryGetValue(10041, out var garden) && !garden.ListChildEntrance.Contains(10066));
    }

    /// <summary>
    /// A model of another data type, used to send the screen a change number that means something
    /// only for its own data.
    /// </summary>
    private sealed class OtherModel : ZRBaseData
    {
        public override ZRDataType dataType => ZRDataType.VIP;
    }

    [Fact]
    public void A_notice_is_taken_by_its_data_type_before_its_change_kind()
    {
        var tips = new CmdMainTipResponseData();
        tips.DicMainTip[MainTipType.Date] = true;
        var date = MainScreenFixture.Main["DateBtn"]!.GameObject;
        // Hidden first, so that becoming visible can only come from a notice that was accepted.
        date.SetActive(false);
        // Carries the number of the tip update but comes from the wrong model, so the screen has
        // to ignore it; the same kind sent by the main data below is taken.
        MainScreenFixture.Main.OnDataChange(new OtherModel(), (int)MainCmdType.UpdateTip, null);
        Assert.False(date.ActiveSelf);
        MainData.NotifyUpdateTip(tips);
        Assert.True(date.ActiveSelf);
    }

    [Fact]
    public void A_money_push_and_an_own_record_refresh_the_display()
    {
        // The push is written to a frame and read back, so the decoding is tested along with the
        // handler. Amount 500001 is the one that ends up in the silver field, grouped as 2,600.
        var money = MessageBody.Frame(new UpdateMoneyMessage.Push(new List<UpdateMoneyMessage.Amount> { new(500001, 2600) }));
        new CmdUpdateMoneyMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(money.Data));
        Assert.Equal("2,600", MainScreenFixture.Shown("SilverNumber"));

        // Marked as the player's own and carrying the fixture's user id u1, so the handler writes
        // it into the player record and the screen shows the new experience and combat power.
        var record = new RoleInfoMessage.Response { RoleWhetherMySelf = true, RoleUid = "u1", RoleRefreshUid = "u1", RoleNickWhatItCall = "林黛玉", RoleLv = 10, RoleCurrentExperience = 700, RoleFullScaleExperience = 1200, RoleBattleEffectiveness = 13000, RoleVertImportantPersonLv = 3 };
        new RespondRefreshRoleInfoStats().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(record).Data));
        Assert.Equal(("700/1200", "13000"), (MainScreenFixture.Shown("ExpTxt"), MainScreenFixture.Shown("CombatValue")));
    }

    /// <summary>
    /// Sends a promotion push through the real handler, for the role id 300000 that the fixture
    /// gives the player.
    /// </summary>
    private static void LevelUp(uint from, uint to) => new RespondRolePromotion().DoLogic(null!,
        BinaryMsgReader.FromFrame(MessageBody.Frame(new RolePromotionMessage.Push(300000, from, to)).Data));

    /// <summary>
    /// A level-up opens the pop-up and holds the return step while it is up; closing the pop-up
    /// clears the pending level-up, so the next show runs the return step, and a second level-up
    /// opens the pop-up again.
    /// </summary>
    [Fact]
    public void The_level_up_road_holds_the_return_step_until_the_pop_up_closes()
    {
        LevelUp(10, 11);
        Assert.Equal(11u, UserInfo.Instance.dwUserLevel);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
        // The level is drawn as one picture per digit: 11 gives the picture of 1 twice, and 12
        // further down gives 1 and then 2.
        Assert.Equal(["writing_Level_increase_number_1", "writing_Level_increase_number_1"], ZRUIHelper.Instance.GetInstance<DialogUpgrade>().LevelDigits.Digits);
        Assert.True(Player.WhetherShouldPromotionLv);

        // a due prologue shows whether the chain was re-examined
        Client.Tests.Guide.GuideFixture.Tables([(10000, "")], [(10001, "10000", 10000)]);
        Client.Tests.Guide.GuideFixture.Progress();
        UserInfo.Instance.Gender = emSexType.Female;
        // A return is waiting, but the pop-up is still up, so the forced show must not run the
        // return step; the guide staying closed is the sign of that.
        CommonVariable.S_TurnMainType = TurnMainType.TaskLevel;
        MainDlg.ShowMust();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());

        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().Close();
        Assert.False(Player.WhetherShouldPromotionLv);
        // Set again so that the second show has a return to handle whatever the held one did with
        // the first.
        CommonVariable.S_TurnMainType = TurnMainType.TaskLevel;
        MainDlg.ShowMust();
        // With the pending level-up cleared, the return step runs: the due guide opens and the
        // return target is used up, so it cannot run twice.
        Assert.Equal(10001u, ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>().CurGuideId);
        Assert.Equal(TurnMainType.None, CommonVariable.S_TurnMainType);

        LevelUp(11, 12);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
        Assert.Equal(["writing_Level_increase_number_1", "writing_Level_increase_number_2"], ZRUIHelper.Instance.GetInstance<DialogUpgrade>().LevelDigits.Digits);
    }

    /// <summary>A level-up hides every open screen, a sweep's results among them, under its pop-up.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_up_hides_the_open_screens_a_sweep_among_them(bool sweeping)
    {
        var other = ZRUIHelper.Instance.GetInstance<DialogBag>();
        other.ShowDlg(true);
        if (sweeping) ZRUIHelper.Instance.GetInstance<DialogSweep>().ShowDlg(true);
        // The bag is open in both cases and the sweep in one, so the level-up has to hide ordinary
        // screens whether or not a sweep is showing.
        LevelUp(10, 11);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSweep>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBag>());
    }

    /// <summary>A refused popularity vote shows the tip of its return code; other codes show none.</summary>
    [Theory]
    [InlineData(2, 10007u)]
    [InlineData(3, 10006u)]
    [InlineData(4, 90001u)]
    [InlineData(1, 0u)]
    [InlineData(5, 0u)]
    public void A_refused_vote_shows_the_tip_of_its_code(byte code, uint tip)
    {
        // A known last tip serves as a marker: for codes 1 and 5 it must still be the last one,
        // which shows that nothing was added.
        TipManager.Instance.ShowTip("before");
        MainScreenFixture.Main.OnDataChange(Player, 7, code);
        Assert.Equal(tip == 0 ? "before" : LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    /// <summary>A change of the bag's item list asks the server for every main-screen red dot again.</summary>
    [Fact]
    public void A_bag_list_change_asks_for_the_red_dots_again()
    {
        // The set-up has already sent this request, so the test counts from here and expects
        // exactly one more.
        int before = _f.Count(38, 2);
        MainScreenFixture.Main.OnDataChange(ZRDataSubjectManager.Instance.GetData<DialogItemData>(), 1, null);
        Assert.Equal(before + 1, _f.Count(38, 2));
    }

    /// <summary>Each button of the screen leads where it says, behind its function's level; the unopened ones only tip.</summary>
    [Theory]
    [InlineData("GoldBtn", "DialogPay")]
    [InlineData("SilverBtn", "DialogActivity")]
    [InlineData("PointBtn", "DialogConversion")]
    [InlineData("UserVIPBtn", "DialogVIP")]
    [InlineData("MonthCardBtn", "DialogWelfare")]
    [InlineData("WeekCardBtn", "DialogWelfare")]
    [InlineData("AlmanacBtn", "DialogActivity")]
    [InlineData("DateBtn", "tip 20")]          // the companions open at level 20
    [InlineData("GrowFlowerBtn", "DialogGarden")]
    [InlineData("ReceiveFlowerBtn", "DialogGarden")]
    [InlineData("GrowVegetableBtn", "DialogFarm")]
    [InlineData("ReceiveVegetableBtn", "DialogFarm")]
    [InlineData("CourtCatBtn", "DialogCat")]
    [InlineData("WorldVoiceBtn", "tip 90000")]
    [InlineData("FactionVoiceBtn", "tip 90000")]
    [InlineData("LiveBtn", "tip 90000")]
    public void A_button_leads_to_its_screen_or_tells_why_not(string control, string expected)
    {
        var button = ((ZRUIButton)MainScreenFixture.Main[control]!).button;
        // Some buttons show only in certain states; switching the button on keeps the test to
        // where a press leads.
        button.GameObject.SetActive(true);
        TipManager.Instance.ShowTip("before");
        button.Press();
        _f.Host.StepSeconds(0.6f);
        if (expected.StartsWith("tip ", StringComparison.Ordinal))
        {
            // 90000 is the id of a text, so the whole tip is compared with the table entry. Any
            // other value, such as 20, is a piece that the tip must contain.
            string tip = expected[4..];
            if (tip == "90000") Assert.Equal(LanguageTableManager.Instance.GetContent(90000), TipManager.Instance.Last);
            else Assert.Contains(tip, TipManager.Instance.Last, StringComparison.Ordinal);
            return;
        }
        // The expected name is turned into a type of the game's assembly. GetType returns null for
        // an unknown name, so the test data must spell the class name exactly.
        var type = typeof(DialogMain).Assembly.GetType("Client." + expected)!;
        Assert.True(ZRUIHelper.Instance.DialogVisible(type), control + " opened no " + expected);
    }

    /// <summary>The growth-guide button opens its screen on the category ordered first, whatever the last visit chose.</summary>
    [Fact]
    public void The_growth_guide_button_opens_on_the_first_ordered_category()
    {
        ShippedTables.Load(StrongTypeTableManager.Instance, "strong_type_data"); // 战力提升 is ordered first
        var guide = ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
        // Left on another category as if by an earlier visit, so that ending on Stronger can only
        // be the work of the button.
        guide.m_CurStrongType = StrongType.Upgrade;
        MainScreenFixture.Main.OnIWannaBeStrongClick();
        Assert.True(GuideScreens.StrongShown);
        Assert.Equal(StrongType.Stronger, guide.m_CurStrongType);
    }

    [Fact]
    public void Closing_the_pop_up_at_a_level_that_opens_functions_shows_them()
    {
        var wardrobe = FunctionEntranceTableManager.Instance[10008];
        LevelUp(11, 12);
        // The push marks the opening as due while the pop-up is still up; closing the pop-up is
        // what starts the display.
        Assert.True(MainData.IsTimeToOpenFunction);
        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().Close();
        Assert.True(MainScreenFixture.Main.IsOpeningFunction);
        // The display runs over several frames, so the host is stepped until the due mark falls;
        // both marks must be down afterwards or the screen would stay in its opening state.
        Assert.True(_f.Host.StepUntil(() => !MainData.IsTimeToOpenFunction), "the opening display never ended");
        Assert.False(MainScreenFixture.Main.IsOpeningFunction);
        Assert.Equal(TurnMainType.Main, CommonVariable.S_TurnMainType);
        // Confirms the premise: this entrance opens at exactly the level reached, so there was
        // something to display.
        Assert.Equal(12u, wardrobe.FunctionOpenLevel);
    }

    /// <summary>The clouds' first crossings end between 70 and 150 s and their endless drifts take over: nothing is made then, and they drift on.</summary>
    [Fact]
    public void The_clouds_drift_on_after_their_first_crossings_without_allocating() => LeastBytes.AtMost(0, this, static t => t.CloudsBytes());

    /// <summary>
    /// Returns the bytes allocated on this thread while the clouds change from their first crossing
    /// to the endless drift, and checks that the cloud still moves.
    /// </summary>
    private long CloudsBytes()
    {
        var cloud = MainScreenFixture.Main["cloud4"]!.Transform;
        // Measuring starts at 60 s and lasts 100 s, so the window from 60 to 160 s encloses the
        // changeovers between 70 and 150 s and leaves out the start-up.
        _f.Host.StepSeconds(60);
        long start = GC.GetAllocatedBytesForCurrentThread();
        _f.Host.StepSeconds(100);
        // Taken before the checks below, so that nothing they allocate is counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        float x = cloud.LocalPosition.X;
        _f.Host.StepSeconds(1);
        Assert.True(cloud.LocalPosition.X > x, "the cloud stopped");
        return bytes;
    }

    [Fact]
    public void The_teardown_stops_the_cloud_drift_and_every_timer_of_the_screen()
    {
        var cloud = MainScreenFixture.Main["cloud1"]!.Transform;
        Assert.True(Tweens.IsTweening(cloud));
        // a main-line quest to point at, so that the task guide blinks
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 1001, nState = emTaskState.QUESTDOING, questtype = emTaskType.SYSTEM });
        MainScreenFixture.Main.Prop_MainDlgManager.ShowPreview(MainPreviewAreaType.Task);
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        // The request's time lies 300,000 after the clock value just synced, so it is still ahead
        // and the notice shows with its timer running.
        MainScreenFixture.Main.NotifyNewKechienRequest(1_700_000_000_000 + 300_000);
        // Counted once everything is running, so the drop after the teardown is exactly the number
        // of timers the screen gave back.
        int timers = TimerManager.Instance.Count;
        Assert.True(MainScreenFixture.Main["NotifyKechienInitiator"]!.GameObject.ActiveSelf);

        MainScreenFixture.Main.OnDestory();
        Assert.False(Tweens.IsTweening(cloud));
        // the bond timer, the two preview bars' replays and the task guide's blink
        Assert.Equal(timers - 4, TimerManager.Instance.Count);
        // A long run after the teardown gives any callback left behind the time to fire on the
        // dead screen, which would show up as an exception in the log.
        _f.Host.StepSeconds(400);
        Assert.DoesNotContain(_f.Log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>A silver gain plays the coin effect under the silver icon; a loss plays nothing and the next gain counts from the lower value.</summary>
    [Fact]
    public void A_silver_gain_plays_the_coin_effect_counted_from_the_last_silver_shown()
    {
        ShippedTables.Load((UIEffectTableManager.Instance, "ui_effect_data"));
        var icon = ((ZRUIImage)MainScreenFixture.Main["SilverImg"]!).image.Transform;
        // Sets the silver, refreshes the money display and tells whether the coin effect is now
        // playing under the silver icon. The effects are cleared first so that one from an earlier
        // call is not counted.
        bool Played(uint silver)
        {
            ZRParticleSystemManager.Clear();
            UserInfo.Instance.dwUserSilver = silver;
            MainScreenFixture.Main.UpdateMoney();
            return ZRParticleSystemManager.EffectPrefabs.TryGetValue("UI_jinbi", out var e) && e.IsCurrentPlay && e.ParticleGameObj!.Transform.Parent == icon;
        }
        // Sets the starting value to 100. The fixture's player has 500, so this is a loss, and its
        // result is not needed.
        Played(100);
        // The calls run from left to right, each against the value before: 100 to 150 plays, 150
        // to 80 does not, 80 to 90 plays although 90 is below the earlier 150, and 90 to 90 does
        // not.
        Assert.Equal((true, false, true, false), (Played(150), Played(80), Played(90), Played(90)));
    }

    /// <summary>Until the guide's key step 10005 is done a show leaves the music alone; after it the music follows the stored switch.</summary>
    [Fact]
    public void The_city_music_waits_for_the_guide_step_then_follows_the_switch()
    {
        GuideStepTableManager.Instance.ClearTable();
        // A small step table in place of the full one: step 10005 has the key point 10050, and
        // progress is stored by key point, which is why the dictionaries below use 10050 and
        // 10060.
        GuideStepTableManager.Instance.Load("xsyd_data", "编号,关键点\n10005,10050\n10006,10060\n"u8.ToArray());
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10050] = false, [10060] = false });
        // The stored switch and the live state are set to disagree, so any copying by the show
        // becomes visible.
        PlayerPreference.Instance.MusicOn = false;
        (UserInfo.Instance.BackGroundMusic, Engine.Audio.MusicMuted) = (true, false);
        MainDlg.ShowMust();
        Assert.Equal((true, false), (UserInfo.Instance.BackGroundMusic, Engine.Audio.MusicMuted));

        // Only the key point of step 10005 is done now; the other stays open, so it is this step
        // that lets the switch through.
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10050] = true, [10060] = false });
        MainDlg.ShowMust();
        Assert.Equal((false, true), (UserInfo.Instance.BackGroundMusic, Engine.Audio.MusicMuted));
        PlayerPreference.Instance.MusicOn = true;
        MainDlg.ShowMust();
        Assert.True(UserInfo.Instance.BackGroundMusic);
    }

    [Theory]
    [InlineData(0u, "vip0")]
    [InlineData(12u, "vip12")]
    public void The_vip_picture_is_named_by_the_level(uint level, string sprite)
    {
        UserInfo.Instance.dwUserVipLevel = level;
        MainScreenFixture.Main.UpdateVip();
        // Takes the name of the loaded picture, or the name recorded as missing if there is none,
        // so the naming rule is checked even where the picture itself cannot be found.
        Assert.Equal(sprite, ((ZRUIImage)MainScreenFixture.Main["VipImg"]!).image is var img && img.Sprite != null ? img.Sprite.Name : img.MissingSprite);
    }
}

/// <summary>The stored switches the main screen copies into the player record when it is set up.</summary>
public sealed class MainScreenSwitchesTests
{
    /// <summary>
    /// The stored switches are set to false and the player record to true before the stage starts,
    /// so the record can only read false afterwards if the set-up copied them over.
    /// </summary>
    [Fact]
    public void The_stored_switches_reach_the_player_record_when_the_screen_is_set_up()
    {
        using var f = new MainScreenFixture(before: () =>
        {
            (PlayerPreference.Instance.MusicOn, PlayerPreference.Instance.DrawCardAnimationOnOff) = (false, false);
            (UserInfo.Instance.BackGroundMusic, UserInfo.Instance.DrawCardAnimation) = (true, true);
        });
        Assert.Equal((false, false), (UserInfo.Instance.BackGroundMusic, UserInfo.Instance.DrawCardAnimation));
    }
}
