/*
 * Plants faults on live screens of a running game and asserts that the screen check names them. A
 * plant helper changes the screen at once and returns the action that undoes it. The theory opens
 * the dialog a case needs from the main screen, plants, hands the undo to
 * PlantedFaultTests.PlantedOn for the findings, closes the dialog and only then compares. The
 * facts step the host themselves, because their faults need time to pass or a chosen moment. Tests
 * of a class share one host and the game's singletons, so a plant left in place would reach the
 * next test.
 */
using System.Globalization;
using System.Numerics;
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>
/// Faults of the game's record, of time, of captions and of sight, each planted on a real screen the road walks
/// (opened by the entrance a player presses from the main screen), are named by the check.
/// </summary>
public sealed class PlantedRecordTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    private static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    /// <summary>
    /// Throws with the path and RoadControl's reason, so a node that has moved fails by name here
    /// and not as a null further on.
    /// </summary>
    private static GameObject At(GameObject root, string path) =>
        RoadControl.Find(root, path) ?? throw new InvalidOperationException("no " + path + ": " + RoadControl.WhyMissing(root, path));

    /// <summary>
    /// A node that exists but carries no Text comes back as null despite the return type, and fails
    /// at the caller's first use of it.
    /// </summary>
    private static Text TextAt(GameObject root, string path) => At(root, path).GetComponent<Text>()!;

    private const string BagButton = "Region0/BagBtn";

    /// <summary>
    /// The optional condition looks at the dialog's contents, for callers that need rows or cells
    /// to be filled before they plant.
    /// </summary>
    private T Open<T>(GameObject entrance, Func<T, bool>? ready = null) where T : ZRUIDialogBase, new() => screens.Open(entrance, ready);

    /// <summary>
    /// Fits dialogs whose return button sits directly under the root; the options dialog keeps its
    /// button inside a panel and is closed through screens.Close with the longer path.
    /// </summary>
    private void Close<T>() where T : ZRUIDialogBase, new() => screens.Close<T>("ReturnBtn");

    /// <summary>
    /// Runs the plant before returning. Used as an argument to PlantedOn, it therefore has the
    /// fault in place by the time PlantedOn starts, and only the undo is passed on.
    /// </summary>
    private static Action Change(Action plant, Action undo)
    {
        plant();
        return undo;
    }

    /// <summary>The bag entrance's label laid in a box one glyph wide at the foot of its button, truncated or left to run on.</summary>
    private static Action NarrowLabel(bool truncate)
    {
        var label = TextAt(Main.GameObject, BagButton + "/NameTxt");
        var t = label.Transform;
        // All six values are read before the first write, because the undo puts them back
        // together, the overflow mode included even when it was not changed.
        var was = (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta, t.AnchoredPosition, label.VerticalOverflow);
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(30, 40), Vector2.Zero);
        // At 30 wide the label breaks into 2 lines, and a box 40 high has room for one. Truncating
        // gives "keeps 1 of the 2 lines"; leaving the overflow mode alone gives "spills out of its
        // box: 2 lines".
        if (truncate) label.VerticalOverflow = VerticalWrapMode.Truncate;
        return () => (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta, t.AnchoredPosition, label.VerticalOverflow) = was;
    }

    /// <summary>The bag entrance's label laid on the line-up entrance's, a fifth of its width over its end: the boxes share less than a third.</summary>
    private static Action RowsOver()
    {
        var bag = TextAt(Main.GameObject, BagButton + "/NameTxt");
        var lineUp = TextAt(Main.GameObject, "Region0/EmbattleBtn/NameTxt");
        var t = bag.Transform;
        var was = t.Position;
        // With two centred labels of equal width 100, the shift is 80 and 20 units stay shared.
        // The finding is expected on the line-up label and names the bag label as the other text.
        t.Position = lineUp.Transform.Position + new Vector3(0.8f * bag.PreferredWidth, 0, 0);
        return () => t.Position = was;
    }

    /// <summary>A plain opaque box laid over the bag entrance, drawn after it.</summary>
    private static Action BoxOver()
    {
        var button = At(Main.GameObject, BagButton);
        // A new child goes to the end of the dialog root's children, which is what draws it after
        // Region0 and the button inside. Its name is part of the path the expected findings quote.
        var box = new GameObject("Cover", Main.GameObject.Transform) { Layer = 5 };
        box.Transform.Position = button.Transform.Position;
        // Ten units more than the button in both directions, so that no edge of it is left
        // showing.
        box.Transform.SizeDelta = new Vector2(button.Transform.Rect.width + 10, button.Transform.Rect.height + 10);
        // The box does not take raycasts, so it hides the button from the eye without catching the
        // press. The cover can then be noticed only from what is drawn.
        var image = box.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (new Color(0.3f, 0.25f, 0.2f, 1), false);
        return () => GameObject.Destroy(box);
    }

    /// <summary>The bag entrance's own picture and label drawn fully transparent.</summary>
    private static Action Cleared()
    {
        var undo = new List<Action>();
        // Inactive children are passed over, since they are not drawn and have nothing to hide.
        foreach (var g in At(Main.GameObject, BagButton).GetComponentsInChildren<Graphic>(false))
        {
            // Declared inside the loop, so the undo of one graphic restores that graphic's own
            // colour and not the last one read.
            var was = g.Color;
            // Only the alpha changes: the objects stay active and keep their boxes, so the button
            // is still there but cannot be seen.
            g.Color = was with { a = 0 };
            undo.Add(() => g.Color = was);
        }
        return () => undo.ForEach(u => u());
    }

    /// <summary>A main-screen entrance whose record has nothing due, its dot lit.</summary>
    private static Action DotLit()
    {
        var manager = Main.GameObject.GetComponent<MainDlgManager>()!;
        // Picks an entrance that is on screen, has a dot and has nothing due. Parents are left
        // out, and so are entrances another one lists as its child, so the dot belongs to an
        // entrance standing alone. First throws when none qualifies, which fails the case instead
        // of passing it without a plant.
        var (_, item) = manager.DicMainEntrance.First(e => e.Value.Entrance is { GameObject.ActiveInHierarchy: true } && e.Value.RedDot?.RedDot != null
            && e.Value.EntranceTableData is not { IsParentEntrance: true } && !manager.RedDotDue(e.Key) && !manager.DicMainEntrance.Values.Any(p => p.EntranceTableData?.ListChildEntrance?.Contains(e.Key) == true));
        var dot = item.RedDot!.RedDot!.GameObject;
        // The undo turns the dot off without having saved its state, which fits an entrance with
        // nothing due.
        return Change(() => dot.SetActive(true), () => dot.SetActive(false));
    }

    /// <summary>
    /// Colours at once and returns the way back, so callers can use it as a whole plant or combine
    /// its undo with another.
    /// </summary>
    private static Action Tint(Graphic g, Color colour)
    {
        var was = g.Color;
        g.Color = colour;
        return () => g.Color = was;
    }

    /// <summary>kind → screen → planted change → what the check names.</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "number that is none", "main screen", "the bag entrance's label shows NaN%", "DialogMain/Region0/BagBtn/NameTxt: shows a number that is none: \"NaN%\"" },
        { "count below zero", "main screen", "the silver shows -12", "DialogMain/UpsidePanel/SilverBtn/SilverNumber: shows a count below zero: \"-12\"" },
        { "caption cut by its box", "main screen", "the bag entrance's label kept in a box one glyph wide and one line high", "DialogMain/Region0/BagBtn/NameTxt: cut by its box: it keeps 1 of the 2 lines" },
        { "caption spilling out of its box", "main screen", "the bag entrance's label wrapped in a box one glyph wide at its button's foot", "DialogMain/Region0/BagBtn/NameTxt: spills out of its box: 2 lines" },
        { "glyph rows that meet", "main screen", "the bag entrance's label a fifth over the line-up entrance's", "DialogMain/Region0/EmbattleBtn/NameTxt: its glyph rows run into those of the text Region0/BagBtn/NameTxt" },
        { "button nobody sees", "main screen", "the bag entrance's picture and label fully transparent", "DialogMain/Region0/BagBtn: unseen: its pictures and labels are drawn fully transparent" },
        { "button under a picture", "main screen", "a plain opaque box drawn after the bag entrance over it", "DialogMain/Region0/BagBtn: covered by the picture UIRoot/Canvas2D/UIDialog/DialogMain(Clone)/Cover drawn over it" },
        { "entrance dot against its record", "main screen", "an entrance whose record has nothing due shows its dot", "a red dot lit where the record of entrance " },
        { "on mark in its ground's colour", "options", "the music switch's on mark drawn in its track's colour",
            "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle: a toggle without a visible on and off state (its on mark #D6C8B8 has the colour of its ground #D6C8B8)" },
        { "loose box", "options", "a plain box laid on the pop-up apart from its panel, as a picture whose art is missing", "DialogGameOptions/LooseBox: a loose box: a plain picture standing apart from everything else of the pop-up" },
        { "small see-through pop-up", "options", "the panel laid out 500×300 and drawn at 80 %", "DialogGameOptions/m_HaremStrategyPanel: a see-through panel (80 % opaque): the layer below shows" },
        { "id on a name plate", "bag", "a cell's name shows its item's id", "/ItemBtn/FrameImg/NameTxt: shows the id " },
        { "row shown twice", "bag", "the second cell drawn from the first cell's stack", ": shows the entry ItemData of the list's row " },
        { "progress against what it counts", "achievements", "the level goal's progress reads 3 of its target", ": reads 3/" },
        { "progress left behind a promotion", "achievements", "the role promoted to the second grade, the first promotion's goal left at 0", ": reads 0/1 where what it counts stands at 1 in the game's record (achievement 40003)" },
        { "row dot against its record", "activity hub", "a row whose activity has nothing due shows its dot", "a red dot lit where its row's record has nothing to take, read or do" },
    };

    /// <summary>
    /// The kind chooses the plant and the screen chooses the dialog; the change text serves only
    /// the failure message. An unknown kind or screen throws in most branches, so a mistyped case
    /// does not pass quietly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_names_each_fault_planted_on_a_screen_the_road_walks(string kind, string screen, string change, string expected)
    {
        IReadOnlyList<ScreenCheck.Finding> found;
        switch (screen)
        {
            case "main screen":
                // The inner switch is an argument, so it is evaluated first: the fault already
                // stands when PlantedOn is entered.
                found = PlantedFaultTests.PlantedOn(Host, kind switch
                {
                    "number that is none" => PlantedFaultTests.Say(TextAt(Main.GameObject, BagButton + "/NameTxt"), "NaN%"),
                    "count below zero" => PlantedFaultTests.Say(TextAt(Main.GameObject, "UpsidePanel/SilverBtn/SilverNumber"), "-12"),
                    "caption cut by its box" => NarrowLabel(truncate: true),
                    "caption spilling out of its box" => NarrowLabel(truncate: false),
                    "glyph rows that meet" => RowsOver(),
                    "button nobody sees" => Cleared(),
                    "button under a picture" => BoxOver(),
                    "entrance dot against its record" => DotLit(),
                    _ => throw new ArgumentException(kind),
                });
                break;
            case "options":
                var options = Open<DialogGameOptions>(At(Main.GameObject, "UpsidePanel/SettingBtn"));
                found = PlantedFaultTests.PlantedOn(Host, OptionsPlant(kind, options));
                // The dialog is closed before the findings are compared, so a failed comparison
                // does not leave it open for the next case.
                screens.Close<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn");
                break;
            case "bag":
                // Waits for two filled, visible cells because the twin plant needs a second cell
                // to overwrite.
                var bag = Open<DialogBag>(At(Main.GameObject, BagButton), d => d.Cells.Count(c => c.Data != null && c.GameObject.ActiveInHierarchy) >= 2);
                // The same filter as the wait above, so indexes 0 and 1 exist.
                var cells = bag.Cells.Where(c => c.Data != null && c.GameObject.ActiveInHierarchy).ToList();
                found = PlantedFaultTests.PlantedOn(Host, kind == "id on a name plate"
                    ? PlantedFaultTests.Say(cells[0].GameObject.Transform.FindDeep("NameTxt")!.GameObject.GetComponent<Text>()!, cells[0].Data!.Id.ToString(CultureInfo.InvariantCulture))
                    : Twin(cells[0], cells[1]));
                Close<DialogBag>();
                break;
            case "achievements":
                // The overview rows must have arrived before a plant can find its own; the level
                // goal, 40001, stands for the list being filled.
                var achievements = Open<DialogAchievement>(At(Main.GameObject, "Region1/AchievementBtn"), d => d.OverviewRows.Any(r => r.Prop_AchievementData?.Id == 40001));
                if (kind == "progress left behind a promotion")
                {
                    // the goal's row as the server left it, the role's record promoted
                    var promotion = achievements.OverviewRows.FirstOrDefault(r => r.Prop_AchievementData?.Id == 40003);
                    Assert.NotNull(promotion);
                    uint grade = UserInfo.Instance.OfficialGrade;
                    // The grade goes to 2 while the row is redrawn with 0. The row then reads 0/1,
                    // although the record now counts 1 for the first promotion, and that gap is
                    // what the check has to name.
                    found = PlantedFaultTests.PlantedOn(Host, Change(() => { UserInfo.Instance.OfficialGrade = 2; promotion.RefreshProgress(0); },
                        () => UserInfo.Instance.OfficialGrade = grade));
                }
                else
                {
                    var level = achievements.OverviewRows.First(r => r.Prop_AchievementData?.Id == 40001);
                    // The row is told 3 while the record keeps the role's real level, so this is a
                    // fault only while that level is not 3. The undo draws the row from the record
                    // again.
                    found = PlantedFaultTests.PlantedOn(Host, Change(() => level.RefreshProgress(3), () => level.RefreshProgress((int)UserInfo.Instance.dwUserLevel)));
                }
                Close<DialogAchievement>();
                break;
            case "activity hub":
                var hub = Open<DialogActivity>(Main.GameObject.Transform.FindDeep("ActivityBtn")!.GameObject, d => d.listViewActivityList.Count > 0);
                // Rows are found by the interface that tells whether their dot is due, then cast
                // back to Component to reach the transform. The first with nothing due is taken,
                // and First throws if all are due.
                var row = hub.GameObject.GetComponentsInChildren<Component>(false).OfType<IRowDot>().OfType<Component>().First(r => !((IRowDot)r).DotDue);
                var dot = row.Transform.Find("UpgradeImg")!.GameObject;
                found = PlantedFaultTests.PlantedOn(Host, Change(() => dot.SetActive(true), () => dot.SetActive(false)));
                Close<DialogActivity>();
                break;
            default:
                throw new ArgumentException(screen);
        }
        // An expectation that begins with a full path must open the finding. Those beginning with
        // a colon, a slash or "a red" may stand anywhere in it, because their path depends on
        // which row or entrance was picked: ": reads 3/" matches whatever row precedes it.
        Assert.True(found.Any(f => f.ToString().StartsWith(expected, StringComparison.Ordinal) || (expected.StartsWith(':') || expected.StartsWith('/') || expected.StartsWith("a red", StringComparison.Ordinal)) && f.ToString().Contains(expected, StringComparison.Ordinal)),
            $"{kind} on the {screen} ({change}): " + string.Join(" | ", found));
    }

    /// <summary>The second bag cell drawn from the first cell's stack, as a list that lays one entry out twice.</summary>
    private static Action Twin(DialogBag.ListViewItem first, DialogBag.ListViewItem second)
    {
        // The second cell's own data is kept before it is overwritten, since the undo redraws the
        // cell from it.
        var was = second.Data!;
        second.UpdateInfo(first.Data!);
        return () => second.UpdateInfo(was);
    }

    private static Action OptionsPlant(string kind, DialogGameOptions options)
    {
        const string Toggle = "m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle";
        switch (kind)
        {
            case "on mark in its ground's colour":
                // The mark takes the colour read from its own track, so the two match whatever the
                // track's colour is; the expected text quotes #D6C8B8 for both.
                return Tint(At(options.GameObject, Toggle + "/backgroundMusicCheckmark").GetComponent<Image>()!, At(options.GameObject, Toggle).GetComponent<Image>()!.Color);
            case "loose box":
                var loose = new GameObject("LooseBox", options.GameObject.Transform) { Layer = 5 };
                // in the corner left of the panel and under it
                loose.Transform.SizeDelta = new Vector2(120, 70);
                // Around a central pivot, a box of 120×70 here spans -940 to -820 across and -530
                // to -460 down, clear of the panel.
                loose.Transform.LocalPosition = new Vector3(-880, -495, 0);
                // An Image given no sprite is drawn as a plain rectangle, which is how a picture
                // with missing art looks.
                loose.AddComponent<Image>().Color = new Color(0.6f, 0.6f, 0.6f, 1);
                return () => GameObject.Destroy(loose);
            case "small see-through pop-up":
                var panel = At(options.GameObject, "m_HaremStrategyPanel").GetComponent<Image>()!;
                var t = panel.Transform;
                var size = t.SizeDelta;
                t.SizeDelta = new Vector2(500, 300);
                // Tint applies the 0.8 alpha right away, which the finding reports as 80 % opaque;
                // what is kept here is its undo, run together with the size's.
                var clear = Tint(panel, panel.Color with { a = 0.8f });
                return () => { clear(); t.SizeDelta = size; };
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Checks the road's own gate: RoadControl.Blocked gives null for a button that can be pressed,
    /// otherwise the reason, in the words the screen check uses for the same plants.
    /// </summary>
    [Fact]
    public void The_road_cannot_press_a_control_a_person_cannot_see()
    {
        var bag = At(Main.GameObject, BagButton);
        // The button must be free to begin with, or a reason found later could not be put down to
        // the plant.
        Assert.Null(RoadControl.Blocked(bag, out _));
        // The plants are held as functions and not called here. Calling them in the array would
        // put both faults on the button at once.
        foreach (var (plant, why) in new (Func<Action>, string)[]
        {
            (Cleared, "unseen: its pictures and labels are drawn fully transparent"),
            (BoxOver, "covered by the picture UIRoot/Canvas2D/UIDialog/DialogMain(Clone)/Cover drawn over it"),
        })
        {
            var undo = plant();
            try
            {
                // One step lets a frame pass with the fault in place before the button is judged.
                Host.Step();
                Assert.Equal(why, RoadControl.Blocked(bag, out _));
            }
            finally
            {
                undo();
                // Another step after the undo, so the next plant starts from a restored frame.
                Host.Step();
            }
        }
    }

    [Fact]
    public void A_foreign_word_the_template_itself_holds_is_named()
    {
        var label = TextAt(Main.GameObject, BagButton + "/NameTxt");
        var undo = PlantedFaultTests.Say(label, "Bag");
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
        // Watching starts before the caption is planted, so the whole time it stands still is
        // observed.
        ScreenCheck.WatchOpenings();
        var undo = PlantedFaultTests.Say(label, "剩余 00:05:00");
        try
        {
            // the countdown's seconds move every second: two and a half seconds at one value is too long
            Host.StepSeconds(2f);
            Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Rule.StartsWith("a countdown that stands still", StringComparison.Ordinal));
            // The waits add up: 2 seconds stay under the limit of two and a half, and one more
            // makes 3, which is over it.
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
        // The tip is looked up by its text until it appears, because its flight time can be
        // changed only once the object exists.
        screens.F.StepUntil(() => Tip("宫中有喜") != null, "the tip");
        var tip = Tip("宫中有喜")!;
        float flight = tip.desTime;
        tip.desTime = 100;
        Host.StepSeconds(1.8f);
        Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString().StartsWith("Tips: the tip \"宫中有喜\" still shown ", StringComparison.Ordinal));
        tip.desTime = flight;
        // Completing the tween ends the first tip's flight now, instead of leaving it to run its
        // hundred seconds beside the second tip.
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
            // With the layer back in place, two seconds give the second tip time to fly out before
            // another test looks at the screen.
            Host.StepSeconds(2f);
        }
    }

    [Fact]
    public void A_pop_up_that_opens_past_the_canvas_is_named()
    {
        ScreenCheck.WatchOpenings();
        // Clicks directly instead of going through Open, because the fault has to be planted while
        // the dialog is still opening.
        UITest.Click(Host, At(Main.GameObject, "UpsidePanel/SettingBtn"));
        // Game time stands still during this wait, so the opening animation is not used up before
        // the frame is moved.
        screens.F.StepUntilWithClockStopped(() => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog");
        // the pop-up's frame laid 1,500 to the right while its opening scales it in
        var frame = PanelTweenManager.Instance.m_ListPopUpClass.First(p => p.IsOpenPlaying && p.ObjPopUp is { ActiveInHierarchy: true }).ObjPopUp!;
        var was = frame.Transform.LocalPosition;
        frame.Transform.LocalPosition = was + new Vector3(1500, 0, 0);
        Host.Step();
        Assert.Contains(ScreenCheck.OnScreen(), f => f.ToString() == "DialogGameOptions/m_HaremStrategyPanel: drawn past the canvas while it opens");
        frame.Transform.LocalPosition = was;
        // Lets the opening run on with the frame back in its place before the return button is
        // pressed.
        Host.StepSeconds(0.3f);
        UITest.Click(Host, At(ZRUIHelper.Instance.GetInstance<DialogGameOptions>().GameObject, "m_HaremStrategyPanel/ReturnBtn"));
        screens.F.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options closed");
    }

    /// <summary>
    /// Gives null until a visible tip with exactly this text exists, which is what the waits poll
    /// for. The template is skipped because it is not a shown tip.
    /// </summary>
    private static CommonTip? Tip(string text) =>
        UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(false).FirstOrDefault(t => !t.isTemplate && t.text?.Content == text);

    [Fact]
    public void A_reward_whose_rows_never_reach_the_purse_is_named()
    {
        var watch = new ScreenCheck.RewardWatch();
        // The watch is started and the silver read before the pop-up lists anything, so both hold
        // the purse as it was beforehand.
        watch.Take();
        uint silver = UserInfo.Instance.dwUserSilver;
        // the pop-up lists 100 silver; nothing reaches the purse
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.UpdateRewardList([(uint)MoneyType.SILVER], [100u]);
        try
        {
            Host.StepSeconds(1.2f);
            var found = watch.Arrived();
            // The same figure is expected twice because nothing was paid: a purse of 500 would
            // read "from 500 to 500 (+0)" against the 100 listed.
            Assert.Contains(found, f => f.ToString() == $"DialogReward: lists 100 银两 where the purse went from {silver} to {silver} (+0)");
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
public sealed class PlantedPersonCardTests(PlantedPersonCard screen) : IClassFixture<PlantedPersonCard>
{
    [Fact]
    public void A_card_whose_level_differs_from_its_row_s_is_named()
    {
        var card = ZRUIHelper.Instance.GetInstance<DialogPersonInfo>().GameObject;
        Assert.True(card.ActiveInHierarchy, "the friend's card is shown");
        // The untouched card must give no finding of its own, so that the one asserted later comes
        // from the changed level.
        Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Dialog == "DialogPersonInfo");
        var level = card.Transform.FindDeep("LevelTxt")!.GameObject.GetComponent<Text>()!;
        string was = level.Content;
        var digits = System.Text.RegularExpressions.Regex.Match(was, "\\d+");
        // Only the first run of digits is replaced, by its value plus one, and the text around it
        // stays: "Lv 9" would become "Lv 10". A text without digits makes the parse throw, so the
        // test cannot pass with nothing planted.
        level.Content = was.Remove(digits.Index, digits.Length).Insert(digits.Index, (long.Parse(digits.Value, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture));
        var found = PlantedFaultTests.PlantedOn(screen.F.Host, () => level.Content = was);
        // The finding has to lie on the card and also name the friend list's row, which shows that
        // the two were compared with one another.
        Assert.True(found.Any(f => f.ToString().StartsWith("DialogPersonInfo/", StringComparison.Ordinal) && f.Rule.Contains("for the level where the row DialogGoodFriend/", StringComparison.Ordinal)),
            string.Join(" | ", found));
    }
}
