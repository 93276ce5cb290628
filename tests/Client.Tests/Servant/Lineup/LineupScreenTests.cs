using System.Numerics;
using Client.Tests.Retinue;
using Client.Tests.Servant;
using Protocol.Messages;

namespace Client.Tests.Lineup;

/// <summary>
/// The line-up screen over the retinue's servants: the leading role on station One and a card on Two,
/// two cards outside the line-up. Each change is read back from the formation request it sent.
/// </summary>
public sealed class LineupScreenTests : IDisposable
{
    private const uint Leader = RetinueFixture.Leader, Card = RetinueFixture.Card, Partner = RetinueFixture.Partner;
    private readonly RetinueFixture _f = new();
    private readonly DialogEmbattle _screen;

    public LineupScreenTests()
    {
        RetinueFixture.Shipped(LeadingRoleExpTableManager.Instance, "exp_lv_data");
        _screen = ZRUIHelper.Instance.GetInstance<DialogEmbattle>();
        _screen.ShowDlg(true);
        _f.Sent.Clear();
    }

    public void Dispose() => _f.Dispose();

    private DialogEmbattle.Servant Row(uint id) => _screen.Rows.Single(r => r.ServantData!.Id == id);

    /// <summary>The formations sent, each as "station:id" pairs in station order.</summary>
    private List<string> Sent() => _f.Requests(54).Select(r => string.Join(" ",
        UpdateServantEmbattleMessage.Request.Read(r).Placements.OrderBy(p => p.Station).Select(p => p.Station + ":" + p.ServantId))).ToList();

    public static TheoryData<uint, EmbattlePositionType, string?> Placements => new()
    {
        { Partner, EmbattlePositionType.One, null },                          // an unplaced servant may not replace the protagonist
        { Card, EmbattlePositionType.One, $"0:{Card} 1:{Leader}" },           // a placed one swaps with it
        { Partner, EmbattlePositionType.Two, $"0:{Leader} 1:{Partner}" },     // the card it replaces leaves
        { Partner, EmbattlePositionType.Three, $"0:{Leader} 1:{Card} 2:{Partner}" },
        { Card, EmbattlePositionType.None, $"0:{Leader}" },                   // removal
        { Partner, EmbattlePositionType.None, $"0:{Leader} 1:{Card}" },       // nothing changed, still sent
        { Card, EmbattlePositionType.Two, $"0:{Leader} 1:{Card}" },           // onto its own station
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PlacementRuleSendsTheWholeFormation(uint mover, EmbattlePositionType target, string? sent)
    {
        var row = Row(mover);
        row.Instantiate();
        row.Character!.SetActive(true);
        _screen.UpdateEmbattle(row, target);
        if (sent == null)
        {
            Assert.Empty(Sent());
            Assert.False(row.Character.ActiveSelf);
        }
        else
        {
            Assert.Equal([sent], Sent());
        }
    }

    /// <summary>Drops the row's figure at a point of the move layer.</summary>
    private void Drop(uint id, Vector3 at)
    {
        var row = Row(id);
        row.Instantiate();
        row.Character!.Transform.SetParent(_screen.MovePanel, false);
        row.Character.Transform.LocalPosition = at;
        _screen.OnDrop(row);
    }

    private Vector3 Centre(EmbattlePositionType s) => _screen.Station(s).LocalPosition;

    [Fact]
    public void AFigureOnAStationsEdgeIsInsideAndOverlappingAreasGoToTheLowerStation()
    {
        var three = _screen.Station(EmbattlePositionType.Three);
        var edge = Centre(EmbattlePositionType.Three) + new Vector3(three.SizeDelta.X / 2, -three.SizeDelta.Y / 2, 0);
        Drop(Partner, edge);
        Assert.Equal([$"0:{Leader} 1:{Card} 2:{Partner}"], Sent());

        _f.Sent.Clear();
        _screen.Station(EmbattlePositionType.Five).LocalPosition = Centre(EmbattlePositionType.Four) + new Vector3(40, 0, 0);
        Drop(RetinueFixture.Third, Centre(EmbattlePositionType.Four) + new Vector3(30, 0, 0));
        Assert.Contains($"3:{RetinueFixture.Third}", Sent().Single());
        Assert.DoesNotContain($"4:{RetinueFixture.Third}", Sent().Single());
    }

    /// <summary>Opening from the main screen hides it, which lets go of every dressed model: the figure dresses a new one.</summary>
    [Fact]
    public void OnTheFirstOpenTheProtagonistsDressedModelStandsInItsFigure()
    {
        _f.Host.StepFrames(30);
        var figure = Row(Leader).Character!;
        var model = figure.GetComponentsInChildren<RoleSkin>(true).SingleOrDefault();
        Assert.True(model != null && model.GameObject.ActiveInHierarchy, "no dressed model in the protagonist's figure");
    }

    /// <summary>
    /// An accepted change makes the rows anew and the protagonist's figure takes its dressed model along: the model's
    /// parts (armatures) stay whole however many changes follow; only a card's own figure is let go.
    /// </summary>
    [Fact]
    public void ChangesMadeOneAfterAnotherKeepTheProtagonistsDressedModelWhole()
    {
        _f.Host.StepFrames(30);
        var model = Row(Leader).Character!.GetComponentsInChildren<RoleSkin>(true).Single();
        var part = new GameObject("part");
        part.Transform.SetParent(model.Transform, false);
        part.AddComponent<Armature>();
        for (int change = 1; change <= 3; change++)
        {
            _screen.UpdateServantList(RetinueFixture.Hub.ListServantData);
            _f.Host.StepFrames(2);
            Assert.Same(model, Row(Leader).Character!.GetComponentsInChildren<RoleSkin>(true).SingleOrDefault());
            Assert.False(part.IsDestroyed, "a part of the dressed model was let go at change " + change);
            Assert.True(part.ActiveInHierarchy);
        }
    }

    [Fact]
    public void DroppedNowhereTheProtagonistGoesBackAndAServantLeaves()
    {
        var nowhere = new Vector3(5000, 5000, 0);
        Drop(Leader, nowhere);
        Assert.Empty(Sent());
        Assert.Same(_screen.Station(EmbattlePositionType.One), Row(Leader).Character!.Transform.Parent);

        Drop(Card, nowhere);
        Assert.Equal([$"0:{Leader}"], Sent());
        Assert.False(Row(Card).Character!.ActiveSelf);
    }

    [Fact]
    public void WhileTheLineUpGuideRunsOnlyStationsOneAndThreeTakeADropAndAnyOtherHitTakesTheServantOff()
    {
        Guide.GuideFixture.Tables([(10068, "Nowhere")], [(10017, "10068", 10068)]);
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", System.Text.Encoding.UTF8.GetBytes($"编号,等级,新手引导ID\n1,{UserInfo.Instance.dwUserLevel},10016\n"));
        Guide.GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.IsEmbattleGuide());

        Drop(Partner, Centre(EmbattlePositionType.Three));
        Drop(Card, Centre(EmbattlePositionType.Five));
        Drop(Leader, Centre(EmbattlePositionType.Four));
        Assert.Equal([$"0:{Leader} 1:{Card} 2:{Partner}", $"0:{Leader} 2:{Partner}", $"2:{Partner}"], Sent());
    }

    [Theory]
    [InlineData(3f, 8f, false)]    // more vertical: the list scrolls
    [InlineData(8f, 8f, true)]     // equal: the figure comes out
    [InlineData(9f, -2f, true)]
    public void TheSecondMoveOfAListDragDecidesBetweenScrollingAndPullingTheFigureOut(float dx, float dy, bool pulled)
    {
        var row = Row(Partner);
        var e = new PointerEventData { Position = new Vector2(960, 540) };
        row.ScrollViewOnBeginDrag(e);
        e.Delta = new Vector2(0, 40);
        row.ScrollViewOnDrag(e);
        e.Delta = new Vector2(dx, dy);
        row.ScrollViewOnDrag(e);
        Assert.Equal(pulled, row.canChange);
        Assert.Equal(pulled, row.Character != null && row.Character.Transform.Parent == _screen.MovePanel);
    }

    [Fact]
    public void ARefusedFormationTipsAndRebuildsTheMapFromTheRows()
    {
        _screen.UpdateEmbattle(Row(Partner), EmbattlePositionType.Three);
        RetinueFixture.Hub.UpdateEmbattle(false);
        Assert.Equal(LanguageTableManager.Instance.GetContent(10863), TipManager.Instance.Last);
        Assert.Equal(new Dictionary<EmbattlePositionType, uint> { [EmbattlePositionType.One] = Leader, [EmbattlePositionType.Two] = Card }, _screen.dicEmbattle);
    }

    [Fact]
    public void PlacedServantsStandOnTheirStationsAndTheRowsCarryTheMark()
    {
        Assert.Same(_screen.Station(EmbattlePositionType.Two), Row(Card).Character!.Transform.Parent);
        Assert.True(Row(Card).InLineUpMark);
        Assert.False(Row(Partner).InLineUpMark);
        Assert.Null(Row(Partner).Character);
    }

    [Theory]
    [InlineData(5u, true, "10级可上阵5人")]
    [InlineData(20u, false, null)]
    public void NextLimitIsShownUntilTheTablesLargestNumber(uint level, bool shown, string? text)
    {
        UserInfo.Instance.dwUserLevel = level;
        _screen.UpdateServantList(RetinueFixture.Hub.ListServantData);
        Assert.Equal(shown, _screen.RestrictionShown);
        if (shown) Assert.Equal(text, _screen.RestrictionText);
        else Assert.Equal(_screen.RestrictionPosition.Y, _screen.NumberPosition.Y);
    }

    [Theory]
    [InlineData(11u, new[] { "随从", "布阵" })]
    [InlineData(12u, new[] { "随从", "布阵", "羁绊" })]
    [InlineData(15u, new[] { "随从", "布阵", "羁绊", "珍宝" })]
    public void BondsAndTreasureTabsShowFromTheirOpeningLevelsWithTheLineUpSecondAndHighlighted(uint level, string[] tabs)
    {
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", System.Text.Encoding.UTF8.GetBytes("编号,等级,功能等级限制\n1,12,10035\n2,15,10036\n"));
        _screen.OnDestory();
        UserInfo.Instance.dwUserLevel = level;
        ZRUIHelper.Instance.GetInstance<DialogEmbattle>().ShowDlg(true);
        var rows = ZRUIHelper.Instance.GetInstance<DialogPublicUI>().listViewToggleList;
        Assert.Equal(tabs, rows.Select(r => r.onClickTxt.Content));
        Assert.Equal(tabs.Select((_, i) => i == 1), rows.Select(r => r.slecte));
    }

    /// <summary>
    /// Figures without art stand in at the size of the panel they are given (the own dressed model as a card does),
    /// drawn at the window's scale, so they fit their stations whatever size the window is.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void StandInFiguresFitTheirStationsAndTheOwnModelMatchesACard(float canvasScale)
    {
        foreach (var (table, file) in new (IConfigTable, string)[] { (SkinTableManager.Instance, "clothes_table_data"), (ChangeSkinTableManager.Instance, "dress_data") })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        ChangeSkinTableManager.Instance.OnConfigReadOk();
        // the shipped figures' scale and a shipped servant figure (its frames' pictures missing)
        HubTables.Load(SkeletonAnimTableManager.Instance, System.Text.Encoding.UTF8.GetString(Resources.LoadBytes("csvData/skeleton_anim_data_table.csv")!));
        HubTables.Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,怪物类型,怪物品质,怪物等级,怪物星级,原型编号,怪物职业,随从信息放大比例,随从界面放大比例,攻击参数,生命参数,技能编号,模型编号,布阵放大比例\n" +
            $"{Leader},主角,1,5,1,0,1001,1,0.5,0.8,1,1,77,0,60\n{Card},小翠,3,3,1,0,1001,1,0.5,0.8,1,1,77,3101,60\n" +
            $"{Partner},小红,3,4,1,0,1001,1,0.5,0.8,1,1,77,3102,60\n");
        _screen.UpdateServantList(RetinueFixture.Hub.ListServantData);
        _f.Host.StepFrames(30);
        // the own model dressed in parts whose art is missing (their frames drawn as one silhouette)
        var model = Row(Leader).Character!.GetComponentsInChildren<RoleSkin>(true).Single();
        model.SetSkin([.. new uint[] { 30001, 30007, 30002 }.Select(id => ChangeSkinTableManager.Instance[id])]);
        _f.Host.StepFrames(30);
        _screen.Transform.LocalScale = new Vector3(canvasScale, canvasScale, 1);
        _f.Host.StepFrames(2);
        var sizes = new List<Vector2>();
        foreach (var (id, station) in new[] { (Leader, EmbattlePositionType.One), (Card, EmbattlePositionType.Two) })
        {
            var area = _screen.Station(station);
            var stand = Row(id).Character!.GetComponentsInChildren<Armature>(true).Select(a => a.Placeholder).Single(p => p is { } && p.GameObject.ActiveInHierarchy)!;
            var (lo, hi) = In(area, stand.Transform);
            var box = area.Rect;
            Assert.True(lo.X >= box.xMin - 0.5f && hi.X <= box.xMax + 0.5f && hi.Y <= box.yMax + 0.5f && lo.Y >= box.yMin - 0.5f,
                $"{id}'s stand-in spans {lo}..{hi} beyond its station {box.min}..{box.max}");
            sizes.Add(hi - lo);
        }
        // the panel of the template: 200 x 250 in the station's units
        Assert.All(sizes, s => { Assert.Equal(200f, s.X, 1); Assert.Equal(250f, s.Y, 1); });
    }

    /// <summary>The corners of a picture's rectangle in the units of <paramref name="into"/>.</summary>
    private static (Vector2 Lo, Vector2 Hi) In(RectTransform into, RectTransform t)
    {
        var r = t.Rect;
        var a = into.InverseTransformPoint(t.TransformPoint(r.min));
        var b = into.InverseTransformPoint(t.TransformPoint(r.max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
