namespace Client.Tests.Guide;

/// <summary>
/// The guide's 跳过引导 shows over the prologue, the guided talks and the guide battles, each with a skip button of its
/// own in the top-right corner, and over the tabbed screens the guides walk: on a full screen the guide's button must
/// leave every one of them free to press.
/// </summary>
public sealed class SkipButtonPlacementTests
{
    public SkipButtonPlacementTests() => EngineHost.CreateHeadless();

    private static Rect ButtonOnScreen(string template, string button)
    {
        var screen = new GameObject("Screen");
        screen.Transform.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        var page = GameObject.Instantiate(Templates.Load(template), screen.Transform);
        var stretch = page.Transform;
        stretch.AnchorMin = System.Numerics.Vector2.Zero;
        stretch.AnchorMax = System.Numerics.Vector2.One;
        stretch.SizeDelta = System.Numerics.Vector2.Zero;
        var found = page.Transform.FindDeep(button) ?? throw new InvalidOperationException($"{template} has no {button}");
        return found.WorldRect;
    }

    [Theory]
    [InlineData("ResourcesAB/Prefabs/UI/Dialogue", "SkipBtn")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogNoviceGuide", "SkipBtn")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogBattle", "Exit")]
    // the tabbed screens' tab column (the give screen's 赠花 is its 4th tab) and their top bar
    [InlineData("ResourcesAB/Prefabs/UI/DialogPublicUI", "ToggleList")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogPublicUI", "TopUI")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogPresentFlower", "FlowerPanel")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogPresentFlower", "RecipientPanel")]
    public void The_guide_skip_button_covers_no_control_the_guides_visit(string template, string button)
    {
        var guide = ButtonOnScreen("ResourcesAB/Prefabs/Public/GuideMask", "SkipGuideBtn");
        var other = ButtonOnScreen(template, button);
        Assert.False(guide.Overlaps(other), $"跳过引导 {guide} covers {button} {other}");
    }
}
