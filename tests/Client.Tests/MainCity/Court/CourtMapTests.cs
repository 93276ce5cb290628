/*
 * Runs the court map dialog on a stepped main-screen host and checks what drags, wheel steps, taps
 * and server answers leave on screen. The constructor loads the two shipped tables, fetches the
 * dialog from the UI helper and shows it, so each test begins with the map at x 260. Tests then
 * place the map image, act, and read MapX or the visibility of another dialog. Tables, dialogs and
 * tips are reached through shared Instance objects, and the fixture is disposed after each test.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity.Court;

/// <summary>The court map over the main scene with the shipped court tables: its drag bound, centring, building taps and red dots.</summary>
public sealed class CourtMapTests : IDisposable
{
    private readonly MainScreenFixture _f = new();
    private readonly DialogCourt _map;

    public CourtMapTests()
    {
        // The tables go in before the dialog is shown, since the slots' names, board positions and
        // centres come from their rows.
        ShippedTables.Load((CourtTableManager.Instance, "building_data"), (BuildingTypeTableManager.Instance, "build_type_data"));
        _map = ZRUIHelper.Instance.GetInstance<DialogCourt>();
        _map.ShowDlg(true);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both halves are needed: visibility does not tell which building is open, and the id is kept
    /// in a data object apart from the dialog.
    /// </summary>
    private bool BuildingShows(uint building) => ZRUIHelper.Instance.DialogVisible<DialogBuilding>() && ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID == building;

    [Fact]
    public void The_map_shows_at_260_with_its_names_and_asks_for_the_red_dots()
    {
        Assert.Equal((260f, 840f), (_map.MapX, _map.maxHorizontalOffset));
        Assert.Equal("翰林院", _map.courtBuildingComponentList[0].BuildingNameText.Content);
        Assert.Equal(new System.Numerics.Vector2(0, -150), _map.courtBuildingComponentList[9].BuildingNameButton.Transform.AnchoredPosition);
        // Opening the map sends exactly one message with ids 39 and 1, the request for the red
        // dots.
        Assert.Equal(1, _f.Count(39, 1));
        Assert.True(ZRNavigationSystem.Instance.IsCourtOn);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogMain>());
    }

    /// <summary>Start x, step → x after: a step to or past the 840 bound is dropped unless it leads back towards the centre.</summary>
    [Theory]
    [InlineData(260f, 500f, 760f)]
    [InlineData(260f, 580f, 260f)]
    [InlineData(0f, -839f, -839f)]
    [InlineData(0f, -840f, 0f)]
    [InlineData(900f, 50f, 900f)]
    [InlineData(900f, -50f, 850f)]
    [InlineData(-900f, 50f, -850f)]
    public void A_drag_stays_inside_the_bound(float start, float dx, float end)
    {
        // Writing the position directly skips the drag bound, which is how a case can start at
        // 900. From 260 a step of 580 lands on 840 itself and is dropped, so x stays 260; from 900
        // a step of -50 gives 850, still outside, but it is kept because it leads inwards.
        _map.mainImageTrans.AnchoredPosition = new System.Numerics.Vector2(start, 0);
        _map.DragBy(dx);
        Assert.Equal(end, _map.MapX);
    }

    /// <summary>Start x, wheel steps over the map → x after: 120 a step, away from the user to the right, stopping at the 840 bound.</summary>
    [Theory]
    [InlineData(260f, 1f, 380f)]
    [InlineData(260f, -2f, 20f)]
    [InlineData(780f, 1f, 840f)]
    [InlineData(840f, 1f, 840f)]
    [InlineData(-850f, -1f, -850f)]
    [InlineData(-850f, 1f, -730f)]
    public void The_wheel_over_the_map_moves_it_sideways(float start, float steps, float end)
    {
        _map.mainImageTrans.AnchoredPosition = new System.Numerics.Vector2(start, 0);
        // One step with the map at its start x comes first, because the loop's two points are
        // worked out once, before its first pass.
        _f.Host.Step();
        // over the road between the buildings, and over a building: both hand the wheel to the map
        foreach (var over in new[] { _map.interactiveImagerectTrans.WorldRect.center, _map.courtBuildingComponentList[2].BuildingButton.Transform.WorldRect.center })
        {
            // The first pass has already moved the map, so it goes back to the start; otherwise
            // the second point would be measured from the first one's result.
            _map.mainImageTrans.AnchoredPosition = new System.Numerics.Vector2(start, 0);
            Input.FeedPointer(Screen.CanvasToScreen(over), false);
            Input.FeedWheel(steps);
            _f.Host.Step();
            // Unlike a drag, a wheel step that overshoots is cut to the bound: 780 + 120 = 900
            // ends at 840. From -850 a step outwards changes nothing, while a step inwards gives
            // -730.
            Assert.Equal(end, _map.MapX);
        }
    }

    /// <summary>Building → map x: its centre x, 50 less for building 1004; a building without a centre is (0, 0).</summary>
    [Theory]
    [InlineData(1002u, 1150f)]
    [InlineData(1004u, 450f)]
    [InlineData(1007u, -700f)]
    [InlineData(4242u, 0f)]
    public void Centring_on_a_building(uint building, float x)
    {
        // Centring is not held to the drag bound: building 1002 puts the map at 1150, well past
        // 840.
        _map.RemoveCourtPosition(building);
        Assert.Equal(x, _map.MapX);
    }

    /// <summary>Map x: the first view, the guide centrings and jumps, the drag range's ends and steps between.</summary>
    public static TheoryData<float> MapPositions()
    {
        // The loop runs from -839 in steps of 100 and ends at 761, since 861 is past its limit;
        // 839 is therefore added by hand to cover the right end.
        var data = new TheoryData<float> { 260f, 1150f, 450f, -700f, -850f, 700f, -1400f };
        for (float x = -839f; x < 840f; x += 100f) data.Add(x);
        data.Add(839f);
        return data;
    }

    [Fact]
    public void The_chat_strip_taken_back_from_the_main_screen_stands_where_its_template_puts_it()
    {
        // the main screen had hung the panel in its own holder; back under the strip's root it keeps its place there
        var panel = ZRUIHelper.Instance.GetInstance<DialogChatChannel>().channelPanel.WorldRect;
        Assert.Equal((40f, 13f, 720f, 162f), (panel.xMin, panel.yMin, panel.width, panel.height));
    }

    [Theory]
    [MemberData(nameof(MapPositions))]
    public void No_building_or_name_board_lies_under_the_chat_strip(float x)
    {
        // The strip must be active and hold its own panel before any overlap is measured;
        // otherwise the buildings would be compared with a rectangle that is not where the strip
        // is drawn.
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Same(strip.Transform, strip.channelPanel.Parent);
        _map.mainImageTrans.AnchoredPosition = new System.Numerics.Vector2(x, 0);
        var panel = strip.channelPanel.WorldRect;
        foreach (var slot in _map.courtBuildingComponentList)
            foreach (var part in new[] { slot.BuildingNameButton.Transform, slot.BuildingButton.Transform })
                Assert.False(part.WorldRect.Overlaps(panel), $"{slot.BuildingNameText.Content} {part.GameObject.Name} {part.WorldRect} under the strip {panel}");
    }

    [Fact]
    public void Showing_again_resets_the_position()
    {
        // The drag takes the map from 260 to -40, so a return to 260 can only come from showing it
        // again.
        _map.DragBy(-300);
        _map.ShowDlg(false);
        _map.ShowDlg(true);
        Assert.Equal(260f, _map.MapX);
    }

    [Fact]
    public void A_tap_opens_the_building_once_within_its_shield_and_again_after()
    {
        var button = _map.courtBuildingComponentList[5].BuildingButton;
        button.Press();
        Assert.True(BuildingShows(1006));
        // Opening the building covered the map, so the map is shown again to make the second press
        // a fresh attempt.
        _map.ShowDlg(true);
        // This press falls within the shield left by the first one and must open nothing.
        button.Press();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
        // The host is stepped until the button accepts input again; only then does the third press
        // count.
        _f.Host.StepUntil(() => button.IsInteractable() && button.Enabled, 30);
        button.Press();
        Assert.True(BuildingShows(1006));
    }

    [Fact]
    public void A_name_board_opens_after_its_press_animation()
    {
        _map.courtBuildingComponentList[9].BuildingNameButton.Press();
        // Checked straight after the press, without a step in between: the board waits for its
        // animation, whereas a building button opens its dialog at once.
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
        Assert.True(_f.Host.StepUntil(() => BuildingShows(1012), 30));
    }

    [Fact]
    public void A_direct_entry_opens_its_function_and_a_high_building_tips()
    {
        // Slot 8 leads straight to the arena dialog, with no building dialog in between.
        _map.courtBuildingComponentList[8].BuildingButton.Press();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogArena>());
        _map.ShowDlg(true);
        _map.courtBuildingComponentList[4].BuildingButton.Press();
        Assert.Equal("当前建筑在12级开放", TipManager.Instance.Shown[^1]); // 储秀宫 opens with its wardrobe
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
    }

    [Fact]
    public void The_red_dots_follow_the_flags_and_a_missing_flag_hides_its_dot()
    {
        // Frames an answer as the server would send it and hands the bytes to the reader, so
        // decoding is tested along with the dots.
        void Answer(params CourtMessage.Flag[] flags) => new CmdCourtMessageResponseData().DoLogic(null!,
            BinaryMsgReader.FromFrame(MessageBody.Frame(new CourtMessage.Response(1, true, new ValueList<CourtMessage.Flag>(flags))).Data));
        Answer(new CourtMessage.Flag(1, true), new CourtMessage.Flag(2, true));
        Assert.True(_map.TaiHeDianRedDotImage.GameObject.ActiveSelf && _map.YuHuaYuanRedDotImage.GameObject.ActiveSelf);
        // Flag 2 is left out rather than sent as false, and its dot still goes dark: each answer
        // replaces the whole set instead of adding to the previous one.
        Answer(new CourtMessage.Flag(1, true));
        Assert.Equal((true, false), (_map.TaiHeDianRedDotImage.GameObject.ActiveSelf, _map.YuHuaYuanRedDotImage.GameObject.ActiveSelf));
        Answer();
        Assert.False(_map.TaiHeDianRedDotImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_return_goes_back_to_the_main_screen()
    {
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        Assert.True(bar.GameObject.ActiveSelf);
        bar.returnBtn.Press();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCourt>());
        Assert.False(ZRNavigationSystem.Instance.IsCourtOn);
    }
}
