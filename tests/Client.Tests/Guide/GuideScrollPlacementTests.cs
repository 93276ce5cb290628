namespace Client.Tests.Guide;

/// <summary>
/// The garden guide's scroll and figure, placed from the shipped step rows, must leave the highlighted control of
/// each step on the give screen in view: the target is lifted over the mask and would hide the words.
/// </summary>
public sealed class GuideScrollPlacementTests
{
    public GuideScrollPlacementTests()
    {
        EngineHost.CreateHeadless();
        GuideStepDetailsTableManager.Instance.ClearTable();
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Resources.LoadBytes("csvData/ydbz_data.csv")!);
    }

    private static RectTransform OnScreen(string template)
    {
        var screen = new GameObject("Screen");
        screen.Transform.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        var page = GameObject.Instantiate(Templates.Load(template), screen.Transform).Transform;
        page.AnchorMin = System.Numerics.Vector2.Zero;
        page.AnchorMax = System.Numerics.Vector2.One;
        page.SizeDelta = System.Numerics.Vector2.Zero;
        return page;
    }

    [Theory]
    [InlineData(55012u)]
    [InlineData(55013u)]
    [InlineData(55014u)]
    [InlineData(55015u)]
    public void The_scroll_and_figure_leave_the_steps_target_on_the_give_screen_free(uint stepId)
    {
        var step = GuideStepDetailsTableManager.Instance[stepId];
        var target = OnScreen("ResourcesAB/Prefabs/UI/DialogPresentFlower").FindDeep(step.ControlUiName!)
            ?? throw new InvalidOperationException($"the give screen has no {step.ControlUiName}");
        UserInfo.Instance.Gender = emSexType.Female;
        var officer = OnScreen("ResourcesAB/Prefabs/Public/GuideMask").GameObject.GetComponentInChildren<GuideCatOfficer>(true)!;
        officer.SetUpCatOfficer(step.GuideText, new System.Numerics.Vector3(step.CatPos, 0), step.GuidePersonDirection);
        foreach (var part in new Component?[] { officer.GuideScroll, officer.GuidePerson })
        {
            var rect = part!.Transform.WorldRect;
            Assert.False(rect.Overlaps(target.WorldRect), $"step {stepId}: {part.GameObject.Name} {rect} covers {step.ControlUiName} {target.WorldRect}");
        }
    }
}
