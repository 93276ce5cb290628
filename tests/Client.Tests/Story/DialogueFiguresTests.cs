using System.Numerics;
using System.Text;

namespace Client.Tests.Story;

/// <summary>The dialogue player's speaker figures on the test clock: the side rules, slides, push-back and grey, narrations and the first-meeting card.</summary>
public sealed class DialogueFiguresTests : IDisposable
{
    private const uint Group = 10, NpcA = 101, NpcB = 102, NpcC = 103, NpcWithoutRole = 104;

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private Dialogue _talk = null!;

    public DialogueFiguresTests()
    {
        RecordingSender.Install();
        const string Place = "\"-1200,0,0\",\"-480,0,0\",\"1200,0,0\",\"480,0,0\",\"-520,-20,0\",\"520,-20,0\",0.3,0.3,0.9,1,0.8,1,0.2,0.2";
        var talk = new StringBuilder("编号,对话内容,对话人物,是否现在初次出场,人物站位,左边屏幕外坐标,左边屏幕内坐标,右边屏幕外坐标,右边屏幕内坐标,"
            + "左边人物变小坐标,右边人物变小坐标,外到内移动动画时长,内到外移动动画时长,人物小比例,人物大比例,名称小比例,名称大比例,大小动画时长,缩放位移动画时长\n");
        foreach (var (id, servant, first, station) in new (int, uint, int, int)[]
                 {
                     (1, NpcA, 1, 1), (2, NpcA, 0, 1), (3, NpcB, 0, 2), (4, NpcC, 0, 1), (5, 0, 0, 1), (6, 0, 0, 2), (7, NpcA, 0, 3), (8, NpcA, 0, 4), (9, NpcB, 0, 2),
                     (10, 0, 0, 1), (11, 0, 0, 0), (12, NpcWithoutRole, 0, 1), (13, NpcB, 0, 2), (14, 999, 0, 1), (15, NpcA, 0, 2),
                 })
            talk.Append(id).Append(",言,").Append(servant).Append(',').Append(first).Append(',').Append(station).Append(',').Append(Place).Append('\n');
        TalkTableManager.Instance.Load("talk_data", Encoding.UTF8.GetBytes(talk.ToString()));
        TalkGroupTableManager.Instance.Load("talk_group_data",
            Encoding.UTF8.GetBytes("编号,对话组,图片\n10,\"1,2,3,4\",0\n20,\"5,6\",0\n30,\"3,7,9,8\",0\n40,\"5,4\",0\n50,\"5,3,10\",0\n60,\"5,3,11,8,9\",7001\n"
             + "70,\"1,3,9,2,13\",0\n80,\"1,12,14\",0\n90,\"3,15\",0\n91,\"6,15\",0\n92,\"6,11\",0\n93,\"6,7\",0\n"));
        NpcInfoManager.Instance.Load("npc_data", "编号,怪物编号\n101,600001\n102,600002\n103,600003\n104,600004\n"u8.ToArray());
        RoleTableManager.Instance.Load("monster_data", "怪物编号,怪物名称,原型编号,模型编号\n600001,甲嬷嬷,600001,400010\n600002,乙公公,600002,400010\n600003,丙宫女,600003,400010\n"u8.ToArray());
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", "编号,数据名,骨架名\n400010,court_npc_400010,court_npc_400010\n"u8.ToArray());
        UserInfo.Instance.strName = "沈清";
        UserInfo.Instance.dwUserOnlyId = "u1";
        PlayerPreference.Instance.NpcPresentationRecord = string.Empty;
    }

    public void Dispose() => _log.Dispose();

    private void Play(uint group)
    {
        DialogueHelper.OpenNormalDialogue(group, null);
        _talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();
    }

    /// <summary>Completes the line, then shows the next one.</summary>
    private void Next()
    {
        if (!_talk.IsLineComplete) _talk.TapToViewDialogue();
        _talk.TapToViewDialogue();
    }

    private static Vector2 Pos(GameObject? o) => o!.Transform.AnchoredPosition;

    private static bool Grey(GameObject copy) =>
        copy.GetComponentsInChildren<Armature>(true).SelectMany(a => a.GameObject.GetComponentsInChildren<Image>(true)).All(i => i.Material != null);

    [Fact]
    public void Speakers_take_their_sides_slide_in_and_out_and_the_listener_is_pushed_back_and_greyed()
    {
        Play(Group);
        var a = _talk.NpcFigure(true)!;
        Assert.NotNull(_talk.FigureTweens[0]);   // its slide-in from the out position
        Assert.NotNull(_talk.FigureTweens[11]);  // and its move from the back position, together
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(-480f, 0f), Pos(a));
        Assert.Equal("甲嬷嬷", _talk.NameText(true).Content);
        Assert.True(_talk.Sides.LeftSpoke);
        Assert.NotEmpty(a.GetComponentsInChildren<Armature>(true));
        Assert.False(a.GetComponent<Image>()!.Enabled);   // the copy draws the model, not the holder's picture again
        // the name label names the speaker: a figure without art shows no name of its own
        Assert.DoesNotContain(a.GetComponentsInChildren<Armature>(true), f => f.NameLabel is { IsDestroyed: false } label && label.GameObject.ActiveInHierarchy);

        Next();   // the same speaker again: kept, at its forward state
        Assert.Same(a, _talk.NpcFigure(true));
        Assert.Equal(new Vector2(-480f, 0f), Pos(a));
        Assert.Equal(1u, _talk.Sides.Left!.Id);

        Next();   // B on the right: slides in and grows, A shrinks, moves back and greys
        var b = _talk.NpcFigure(false)!;
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(480f, 0f), Pos(b));
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), a.Transform.LocalScale);
        Assert.Equal(new Vector2(-520f, -20f), Pos(a));
        Assert.True(Grey(a));
        Assert.False(Grey(b));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), _talk.NamePlate(true).RectTransform.LocalScale);
        Assert.True(_talk.Sides.RightSpoke && !_talk.Sides.LeftSpoke);
        Assert.Equal(("甲嬷嬷", "乙公公"), (_talk.NameText(true).Content, _talk.NameText(false).Content));

        Next();   // C on the left: A slides out first, only then is C built
        Assert.Equal(new Vector2(-480f, 0f), Pos(a));   // from the in position of A's own line
        _host.StepSeconds(0.2f);
        Assert.Same(a, _talk.NpcFigure(true));
        Assert.InRange(Pos(a).X, -1200f, -530f);   // towards the left edge
        _host.StepSeconds(0.4f);
        var c = _talk.NpcFigure(true)!;
        Assert.NotSame(a, c);
        Assert.True(a.IsDestroyed);
        Assert.Equal("丙宫女", _talk.NameText(true).Content);
        Assert.Equal(new Vector2(-480f, 0f), Pos(c));
        Assert.Equal(new Vector2(520f, -20f), Pos(b));
        Assert.True(Grey(b));
        Assert.True(_talk.Sides.LeftSpoke && !_talk.Sides.RightSpoke);

        _host.StepSeconds(10f);   // the idle plays on
        Assert.All(c.GetComponentsInChildren<Armature>(true), m => Assert.True(m.IsPlaying));
    }

    public static TheoryData<uint, int, bool, bool> Entrances => new()
    {
        // group, lines shown before the entrance, left side, the player's own figure
        { Group, 0, true, false },   // 甲嬷嬷 on an empty stage
        { Group, 2, false, false },  // 乙公公 on the right while 甲嬷嬷 is pushed back
        { Group, 3, true, false },   // 丙宫女 once 甲嬷嬷 has slid out
        { 20u, 0, true, true },      // the player on the left
        { 20u, 1, false, true },     // the player on the right
    };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void A_new_speaker_slides_in_from_the_out_position_of_its_side(uint group, int before, bool left, bool player)
    {
        Play(group);
        RectTransform? Figure() => player ? _talk.LeadFigure(left).RectTransform : _talk.NpcFigure(left)?.Transform;
        RectTransform? old = null;
        for (int i = 0; i < before; i++)
        {
            _host.StepSeconds(0.5f);
            old = Figure();
            Next();
        }
        // a figure that slides out first leaves its place to the new one when its slide-out ends
        if (!player && old != null) Assert.True(_host.StepUntil(() => Figure() is { } f && !ReferenceEquals(f, old), 30));
        var figure = Figure()!;
        float side = left ? -1f : 1f;
        Assert.Equal(new Vector2(1200f * side, 0f), figure.AnchoredPosition);

        float last = 1200f;
        for (int frame = 1; frame <= 9; frame++)   // 0.3 s at 30 frames a second
        {
            _host.Step();
            var at = figure.AnchoredPosition;
            Assert.Equal(0f, at.Y);                  // never down at the back position
            Assert.True(side * at.X <= last, $"frame {frame}: {at.X}");
            last = side * at.X;
            if (frame == 1) Assert.InRange(last, 900f, 1199f);   // still near the edge it comes from
        }
        Assert.Equal(new Vector2(480f * side, 0f), figure.AnchoredPosition);
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(480f * side, 0f), figure.AnchoredPosition);
    }

    [Fact]
    public void A_tap_during_a_slide_out_places_everything_at_once()
    {
        Play(Group);
        Next();
        Next();
        _host.StepSeconds(0.5f);
        Next();
        _host.StepSeconds(0.1f);
        _talk.TapToViewDialogue();
        var c = _talk.NpcFigure(true)!;
        Assert.Equal(4u, _talk.Sides.Left!.Id);
        Assert.Equal(new Vector2(-480f, 0f), Pos(c));
        Assert.Equal(new Vector3(1f, 1f, 0f), c.Transform.LocalScale);
        Assert.Equal(new Vector2(520f, -20f), Pos(_talk.NpcFigure(false)));
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), _talk.NpcFigure(false)!.Transform.LocalScale);
        _host.StepSeconds(0.5f);
        Assert.Same(c, _talk.NpcFigure(true));
    }

    [Fact]
    public void The_players_model_stands_on_one_side_only()
    {
        Play(20);
        Assert.True(_talk.LeadFigure(true).GameObject.ActiveSelf);
        Assert.Equal("沈清", _talk.NameText(true).Content);
        Assert.True(ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out var onLeft));
        Assert.Same(_talk.LeadFigure(true).RectTransform, onLeft!.Transform.Parent);
        Next();
        _host.StepSeconds(0.5f);
        Assert.True(_talk.LeadFigure(false).GameObject.ActiveSelf);
        Assert.False(_talk.LeadFigure(true).GameObject.ActiveSelf);
        Assert.True(ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out var model));
        Assert.Same(_talk.LeadFigure(false).RectTransform, model!.Transform.Parent);
    }

    /// <summary>The drawn silhouettes under a figure: missing-art pictures that show.</summary>
    private static Rect Silhouette(GameObject figure)
    {
        var drawn = figure.GetComponentsInChildren<Image>(false).Where(i => i.Enabled && i.GameObject.ActiveInHierarchy && MissingArtLook.IsMissing(i)).ToList();
        Assert.Single(drawn);
        return drawn[0].RectTransform.WorldRect;
    }

    [Fact]
    public void The_players_figure_without_art_stands_where_an_npc_of_its_side_stands_as_tall_as_the_npc()
    {
        Clothes.ShippedOutfit.LoadTables();
        Clothes.ShippedOutfit.Wear();

        Play(Group);   // 甲嬷嬷 on the left, then 乙公公 on the right
        Next();
        Next();
        _host.StepSeconds(1f);
        var npc = Silhouette(_talk.NpcFigure(false)!);
        _talk.ShowDlg(false);
        Play(20);      // the player on the left, then on the right
        Next();
        _host.StepSeconds(1f);
        var lead = Silhouette(_talk.LeadFigure(false).GameObject);

        // both at the right side's in position (the canvas centre is 960, 540), feet on the talk box's top edge
        Assert.Equal(960f + 480f, npc.center.X, 1f);
        Assert.Equal(960f + 480f, lead.center.X, 1f);
        Assert.Equal(540f - 213.5f, lead.yMin, 1f);
        Assert.InRange(npc.yMin - lead.yMin, -10f, 10f);
        // one height: the NPC's 420-high frame at 0.01 x 100, the player's parts (hair top 337 over the
        // feet, sleeves 200 wide) at 0.00833 x 150
        Assert.Equal(420f, npc.height, 1f);
        Assert.Equal(337f * 0.00833f * 150f, lead.height, 1f);
        Assert.Equal(200f * 0.00833f * 150f, lead.width, 1f);
        Assert.InRange(lead.height / npc.height, 0.99f, 1.01f);
    }

    [Fact]
    public void A_line_without_figures_empties_both_sides_and_a_dark_narration_keeps_them()
    {
        Play(30);
        Assert.NotNull(_talk.Sides.Right);
        Next();
        Assert.Equal((null, null, false, false), (_talk.Sides.Left, _talk.Sides.Right, _talk.Sides.LeftSpoke, _talk.Sides.RightSpoke));
        Assert.Null(_talk.NpcFigure(false));
        Next();   // the side's figure comes anew
        Assert.NotNull(_talk.NpcFigure(false));
        Assert.NotNull(_talk.FigureTweens[1]);
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(480f, 0f), Pos(_talk.NpcFigure(false)));
        Next();
        Assert.NotNull(_talk.Sides.Right);
        Assert.True(_talk.Transform.FindDeep("BlackNarrationBg")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_meeting_card_shows_once_per_player_and_never_on_a_tap()
    {
        Play(30);   // 乙公公 met first on a line that does not present him
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPresentation>());
        Assert.Equal(string.Empty, PlayerPreference.Instance.NpcPresentationRecord);
        _talk.ShowDlg(false);

        Play(Group);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPresentation>());
        Assert.Equal("u1/600001+,", PlayerPreference.Instance.NpcPresentationRecord);
        NpcPresentationDlg.OnClose();

        _talk.TapToViewDialogue();
        Play(Group);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPresentation>());

        UserInfo.Instance.dwUserOnlyId = "u2";
        Play(Group);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPresentation>());
        Assert.Equal("u1/600001+,u2/600001+,", PlayerPreference.Instance.NpcPresentationRecord);
    }

    [Theory]
    [InlineData(Group, 3)]   // 丙宫女 replaces 甲嬷嬷 on the left
    [InlineData(40u, 1)]     // 丙宫女 replaces the player on the left
    [InlineData(90u, 1)]     // 甲嬷嬷 replaces 乙公公 on the right
    [InlineData(91u, 1)]     // 甲嬷嬷 replaces the player on the right
    public void Clearing_the_stage_recycles_every_figure_tween_and_a_stopped_slide_out_loads_nothing(uint group, int lines)
    {
        Play(group);
        for (int i = 0; i < lines; i++)
        {
            _host.StepSeconds(0.5f);
            Next();
        }
        _host.StepSeconds(0.1f);
        Assert.Equal(16, _talk.FigureTweens.Count);
        Assert.Contains(_talk.FigureTweens.Skip(4).Take(4), t => t != null);   // a slide-out runs
        _talk.ShowDlg(false);
        Assert.All(_talk.FigureTweens, Assert.Null);

        Play(Group);
        var a = _talk.NpcFigure(true);
        _host.StepSeconds(0.5f);
        Assert.Same(a, _talk.NpcFigure(true));
    }

    private static bool GreyLead(RawImage raw)
    {
        var images = raw.GameObject.GetComponentsInChildren<Armature>(true).SelectMany(a => a.GameObject.GetComponentsInChildren<Image>(true)).ToList();
        Assert.NotEmpty(images);
        return images.All(i => i.Material != null);
    }

    private GameObject Panel(string name) => _talk.Transform.FindDeep(name)!.GameObject;

    [Theory]
    [InlineData(40u, true)]
    [InlineData(91u, false)]
    public void The_players_figure_slides_out_to_its_own_edge_before_the_npc_comes(uint group, bool left)
    {
        Play(group);
        _host.StepSeconds(0.5f);
        var raw = _talk.LeadFigure(left);
        float inX = left ? -480f : 480f;
        Assert.Equal(new Vector2(inX, 0f), raw.RectTransform.AnchoredPosition);

        Next();
        _host.StepSeconds(0.2f);
        float x = raw.RectTransform.AnchoredPosition.X;
        Assert.InRange(left ? -x : x, 530f, 1200f);
        Assert.Null(_talk.NpcFigure(left));
        _host.StepSeconds(0.2f);
        Assert.NotNull(_talk.NpcFigure(left));
        Assert.False(raw.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(40u, true)]
    [InlineData(91u, false)]
    public void A_tap_during_the_players_slide_out_brings_the_npc_at_once(uint group, bool left)
    {
        Play(group);
        _host.StepSeconds(0.5f);
        Next();
        _host.StepSeconds(0.1f);
        _talk.TapToViewDialogue();
        var npc = _talk.NpcFigure(left)!;
        Assert.False(_talk.LeadFigure(left).GameObject.ActiveSelf);
        Assert.Equal(new Vector2(left ? -480f : 480f, 0f), Pos(npc));
        Assert.Equal(new Vector3(1f, 1f, 0f), npc.Transform.LocalScale);
        _host.StepSeconds(0.5f);
        Assert.Same(npc, _talk.NpcFigure(left));
    }

    [Fact]
    public void The_players_figure_is_pushed_back_greyed_and_brought_forward_again()
    {
        Clothes.ShippedOutfit.LoadTables();
        Clothes.ShippedOutfit.Wear();
        Play(50);   // the player on the left, 乙公公 on the right, the player again
        _host.StepSeconds(0.5f);
        var raw = _talk.LeadFigure(true);
        Assert.False(GreyLead(raw));
        Next();
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), raw.RectTransform.LocalScale);
        Assert.Equal(new Vector2(-520f, -20f), raw.RectTransform.AnchoredPosition);
        Assert.True(GreyLead(raw));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), _talk.NamePlate(true).RectTransform.LocalScale);

        Next();   // the same speaker after the other side spoke: brought forward, animated
        _host.StepSeconds(0.1f);
        Assert.InRange(raw.RectTransform.LocalScale.X, 0.91f, 0.99f);
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), raw.RectTransform.LocalScale);
        Assert.Equal(new Vector2(-480f, 0f), raw.RectTransform.AnchoredPosition);
        Assert.False(GreyLead(raw));
        Assert.Equal(5u, _talk.Sides.Left!.Id);   // still the line that brought the figure
        var b = _talk.NpcFigure(false)!;
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), b.Transform.LocalScale);
        Assert.Equal(new Vector2(520f, -20f), Pos(b));
        Assert.True(Grey(b));
    }

    [Fact]
    public void The_same_speaker_again_is_placed_at_once_after_itself_and_animated_after_the_other_side()
    {
        Play(70);   // 甲嬷嬷 left, 乙公公 right twice, 甲嬷嬷, 乙公公
        var a = _talk.NpcFigure(true)!;
        Next();
        _host.StepSeconds(0.5f);
        var b = _talk.NpcFigure(false)!;

        Next();   // 乙公公 again after himself: everything stays where it is
        Assert.Equal(new Vector2(-520f, -20f), Pos(a));
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), a.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 0f), b.Transform.LocalScale);

        Next();   // 甲嬷嬷 after 乙公公: she grows, he shrinks, over the scale time
        _host.StepSeconds(0.1f);
        Assert.InRange(a.Transform.LocalScale.X, 0.91f, 0.99f);
        Assert.InRange(b.Transform.LocalScale.X, 0.91f, 0.99f);
        _host.StepSeconds(0.5f);
        Assert.Equal((new Vector2(-480f, 0f), new Vector2(520f, -20f)), (Pos(a), Pos(b)));
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), b.Transform.LocalScale);

        Next();   // 乙公公 after 甲嬷嬷: animated again
        _host.StepSeconds(0.1f);
        Assert.InRange(b.Transform.LocalScale.X, 0.91f, 0.99f);
        Assert.Same(b, _talk.NpcFigure(false));
    }

    [Theory]
    [InlineData(Group, false)]   // 甲嬷嬷, then 乙公公
    [InlineData(50u, true)]      // the player, then 乙公公
    public void A_speaker_pushed_back_while_still_sliding_in_ends_at_the_back_position(uint group, bool player)
    {
        Play(group);
        var left = player ? _talk.LeadFigure(true).RectTransform : _talk.NpcFigure(true)!.Transform;
        // 乙公公 comes before the left figure's slide-in has ended (甲嬷嬷 speaks twice first)
        for (int i = player ? 1 : 2; i > 0; i--) Next();
        Assert.NotNull(_talk.NpcFigure(false));
        _host.StepSeconds(1f);
        Assert.Equal(new Vector2(-520f, -20f), left.AnchoredPosition);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), left.LocalScale);
        Assert.Equal(new Vector2(480f, 0f), Pos(_talk.NpcFigure(false)));
    }

    [Fact]
    public void A_tap_during_a_push_back_sets_the_sizes_at_once_and_nothing_runs_on()
    {
        Play(Group);
        Next();
        Next();   // 乙公公 comes on the right while 甲嬷嬷 is pushed back
        var a = _talk.NpcFigure(true)!;
        var b = _talk.NpcFigure(false)!;
        _host.StepSeconds(0.05f);
        _talk.TapToViewDialogue();
        for (int frame = 1; frame <= 9; frame++)   // 0.3 s: her move back stops with the tap, his slide-in runs on
        {
            _host.Step();
            Assert.Equal(new Vector2(-520f, -20f), Pos(a));
            Assert.Equal(new Vector3(0.9f, 0.9f, 0f), a.Transform.LocalScale);
            Assert.Equal(new Vector3(0.8f, 0.8f, 0f), _talk.NamePlate(true).RectTransform.LocalScale);
            Assert.Equal(new Vector3(1f, 1f, 0f), b.Transform.LocalScale);
            Assert.Equal(new Vector3(1f, 1f, 0f), _talk.NamePlate(false).RectTransform.LocalScale);
            if (frame == 1) Assert.InRange(Pos(b).X, 500f, 1199f);
        }
        Assert.Equal(new Vector2(480f, 0f), Pos(b));
    }

    [Fact]
    public void The_players_model_stands_idle_in_a_talk_whatever_it_did_before()
    {
        Clothes.ShippedOutfit.LoadTables();
        Clothes.ShippedOutfit.Wear();
        var model = ChangeSkinSystem.Instance.Create()!;
        model.PlayerAnimatorState(AnimatorState.Move);
        var parts = model.GameObject.GetComponentsInChildren<Armature>(true);
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.Equal("move", p.CurrentAnimation));
        Play(20);
        Assert.All(parts, p => Assert.Equal("idle", p.CurrentAnimation));
    }

    [Fact]
    public void A_tap_during_the_players_push_back_sets_the_size_at_once()
    {
        Play(50);
        _host.StepSeconds(0.5f);
        Next();   // 乙公公 comes; the player's figure shrinks
        _host.StepSeconds(0.05f);
        _talk.TapToViewDialogue();
        var raw = _talk.LeadFigure(true).RectTransform;
        for (int frame = 1; frame <= 9; frame++)
        {
            _host.Step();
            Assert.Equal(new Vector3(0.9f, 0.9f, 0f), raw.LocalScale);
            Assert.Equal(new Vector2(-520f, -20f), raw.AnchoredPosition);
        }
    }

    [Theory]
    [InlineData(92u)]   // an illustrated narration
    [InlineData(93u)]   // a line without figures
    public void A_line_without_speakers_hides_the_players_figure_and_both_plates(uint group)
    {
        Play(group);   // the player on the right first
        Assert.True(_talk.LeadFigure(false).GameObject.ActiveSelf);
        Next();
        Assert.All(new GameObject[] { _talk.LeadFigure(true).GameObject, _talk.LeadFigure(false).GameObject, _talk.NamePlate(true).GameObject, _talk.NamePlate(false).GameObject },
            o => Assert.False(o.ActiveSelf));
        Assert.Equal((null, null), (_talk.Sides.Left, _talk.Sides.Right));
    }

    [Fact]
    public void A_new_talk_on_the_open_player_hides_the_plate_of_the_side_nobody_stands_on()
    {
        Play(Group);
        Next();
        Next();
        Assert.True(_talk.NamePlate(true).GameObject.ActiveSelf && _talk.NamePlate(false).GameObject.ActiveSelf);
        Play(30);   // 乙公公 alone on the right
        Assert.True(_talk.NamePlate(false).GameObject.ActiveSelf);
        Assert.False(_talk.NamePlate(true).GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_line_shows_its_own_panels_and_hides_the_others()
    {
        Play(60);   // the player left, 乙公公 right, an illustrated narration, a dark one, 乙公公 again
        Assert.True(_talk.NamePlate(true).GameObject.ActiveSelf);
        Assert.False(_talk.NamePlate(false).GameObject.ActiveSelf);   // nobody stands on the right yet
        foreach (var name in new[] { "OptionPanel", "TinyNarration", "ExclamationImg" }) Panel(name).SetActive(true);
        Next();
        Assert.All(new[] { "OptionPanel", "TinyNarration", "ExclamationImg", "NarrationBg", "BlackNarrationBg" }, n => Assert.False(Panel(n).ActiveSelf, n));
        Assert.True(_talk.NamePlate(false).GameObject.ActiveSelf);
        Assert.True(_talk.NamePlate(true).GameObject.ActiveSelf);

        Next();   // the illustrated narration empties both sides
        Assert.True(Panel("NarrationBg").ActiveSelf);
        var picture = Panel("Narration").GetComponent<Image>()!;
        Assert.Equal("7001", picture.Sprite?.Name ?? picture.MissingSprite);
        Assert.Equal((null, null, false, false), (_talk.Sides.Left, _talk.Sides.Right, _talk.Sides.LeftSpoke, _talk.Sides.RightSpoke));
        Assert.Null(_talk.NpcFigure(false));
        Assert.All(new GameObject[] { _talk.LeadFigure(true).GameObject, _talk.LeadFigure(false).GameObject, _talk.NamePlate(true).GameObject, _talk.NamePlate(false).GameObject },
            o => Assert.False(o.ActiveSelf));

        UIEffectTableManager.Instance.Load("ui_effect_data", "编号,特效编号\n700000,UI_jinbi\n"u8.ToArray());
        Next();   // the dark narration, with its looping effect under it
        Assert.False(Panel("NarrationBg").ActiveSelf);
        Assert.True(Panel("BlackNarrationBg").ActiveSelf);
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying("UI_jinbi"));
        Assert.Same(Panel("BlackNarrationBg").Transform, ZRParticleSystemManager.EffectPrefabs["UI_jinbi"].ParticleGameObj!.Transform.Parent);
        _host.StepSeconds(1f);
        Assert.True(ZRParticleSystemManager.EffectPrefabs["UI_jinbi"].ParticleGameObj!.ActiveSelf);   // it loops

        Next();   // 乙公公 comes anew on the right
        Assert.False(Panel("BlackNarrationBg").ActiveSelf);
        Assert.NotNull(_talk.NpcFigure(false));
        Assert.True(_talk.NamePlate(false).GameObject.ActiveSelf);
        Assert.False(_talk.NamePlate(true).GameObject.ActiveSelf);
    }

    [Fact]
    public void An_npc_without_a_role_row_keeps_the_last_name_and_one_without_an_npc_row_is_logged()
    {
        Play(80);   // 甲嬷嬷, then an NPC without a role row, then a speaker id without an NPC row
        _host.StepSeconds(0.5f);
        var a = _talk.NpcFigure(true);
        Next();
        _host.StepSeconds(0.5f);
        var d = _talk.NpcFigure(true)!;
        Assert.NotSame(a, d);
        Assert.Empty(d.GetComponentsInChildren<Armature>(true));
        Assert.Equal("甲嬷嬷", _talk.NameText(true).Content);
        Assert.DoesNotContain("Npc信息获得异常，检查叙说者id是否为当前点击的ID。", _log.Infos);

        Next();
        _host.StepSeconds(0.5f);
        Assert.Contains("Npc信息获得异常，检查叙说者id是否为当前点击的ID。", _log.Infos);
        Assert.NotNull(_talk.NpcFigure(true));
        Assert.Equal("甲嬷嬷", _talk.NameText(true).Content);
        Assert.Equal(14u, _talk.Sides.Left!.Id);
    }
}
