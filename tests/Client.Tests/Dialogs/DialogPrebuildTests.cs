namespace Client.Tests.Dialogs;

/// <summary>Templates of the dialogs a player opens next are read in later frames; the dialogs are not built early.</summary>
public sealed class DialogPrebuildTests
{
    private static string Path(string dialog) => ZRUIHelper.TemplateFolder + dialog;

    [Fact]
    public void Asked_templates_are_cached_in_later_frames_and_their_dialogs_are_not_built()
    {
        var host = EngineHost.CreateHeadless();
        DialogPrebuild.Ask("DialogGameOptions", "DialogSchedule", "DialogGameOptions", "DialogNoSuchScreen");
        DialogPrebuild.AskTemplates("ResourcesAB/Prefabs/Public/GuideEffect", Path("DialogSchedule"), "ResourcesAB/Prefabs/Public/NoSuchTemplate");
        DialogPrebuild.AskTemplates(ResourceStorage.Permanent, "ResourcesAB/Prefabs/Public/GuideCatClaws");
        Assert.False(Resources.IsCached(Path("DialogGameOptions")));
        host.StepUntilDeadline(() => DialogPrebuild.Pending == 0, 30, "the asked templates");

        Assert.True(Resources.IsCached(Path("DialogGameOptions")));
        Assert.True(Resources.IsCached(Path("DialogSchedule")));
        Assert.True(Resources.IsCached("ResourcesAB/Prefabs/Public/GuideEffect"));
        Assert.Equal(["DialogNoSuchScreen", "ResourcesAB/Prefabs/Public/NoSuchTemplate"], DialogPrebuild.Unknown.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(SceneManager.AllObjects(), o => o.Name.StartsWith("DialogGameOptions", StringComparison.Ordinal));
        // the first open finds the template made already
        var template = Resources.LoadTemplate(Path("DialogGameOptions"));
        Assert.Same(template, Resources.LoadTemplate(Path("DialogGameOptions")));
        // a scene change's clear drops the scene's templates, not those kept for the run
        Resources.Clear(ResourceStorage.Scene);
        Assert.False(Resources.IsCached(Path("DialogGameOptions")));
        Assert.True(Resources.IsCached("ResourcesAB/Prefabs/Public/GuideCatClaws"));
    }
}
