namespace Client.Tests.Dialogs;

/// <summary>The city leg of the road readies the templates of the dialogs a player opens next.</summary>
public sealed class DialogPrebuildRoadTests
{
    private static string Path(string dialog) => ZRUIHelper.TemplateFolder + dialog;

    [Fact]
    public void The_road_asks_only_for_templates_that_exist_and_they_are_cached_in_the_city()
    {
        using var f = new Login.LoginRoadFixture();
        Assert.Equal(0, SmokeRun.Run(f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } }));
        f.StepUntil(() => DialogPrebuild.Pending == 0, "the asked templates");
        Assert.Empty(DialogPrebuild.Unknown);
        Assert.All(["DialogPublicUI", "DialogSuiCong", "DialogSchedule", "DialogTask"], d => Assert.True(Resources.IsCached(Path(d)), d));
        // what the login screen readied for the main screen outlived the role stage's clear
        Assert.All(MainDlg.Templates, t => Assert.True(Resources.IsCached(t), t));
    }
}
