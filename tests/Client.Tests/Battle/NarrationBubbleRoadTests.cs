using Client.Tests.Login;
using Sandbox;

namespace Client.Tests.Battle;

/// <summary>The road's check at a guide battle's narration bubble, on the first guide battle as the road reaches it.</summary>
public sealed class NarrationBubbleRoadTests
{
    [Fact]
    public void A_display_drawn_over_the_speakers_bubble_is_named_and_the_mended_order_passes()
    {
        using var f = new LoginRoadFixture(guideProfile: SandboxGuideProfile.NewRole,
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
        var printed = new List<string>();
        int result = SmokeRun.Run(f.Host, new SmokeOptions { Account = "bubbles", Password = "secret77", StopAtStep = SmokeRun.BubbleStop, Print = printed.Add });
        Assert.True(result == 0, string.Join("\n", printed));
        Assert.Null(SmokeRun.BubbleCovered());

        // the fault planted back: another unit's display drawn after the speaker's
        var huds = HudManager.Instance.Huds;
        var speaker = huds.Single(h => h.bubbleLeft is { GameObject.ActiveInHierarchy: true } || h.bubbleRight is { GameObject.ActiveInHierarchy: true });
        var other = huds.First(h => h != speaker && !h.IsDestroyed && h.GameObject.ActiveInHierarchy && h.Transform.Parent == speaker.Transform.Parent);
        other.Transform.SetAsLastSibling();
        Assert.Equal($"the display of {other.Com?.Name} drawn over the narration bubble of {speaker.Com?.Name}", SmokeRun.BubbleCovered());
    }
}
