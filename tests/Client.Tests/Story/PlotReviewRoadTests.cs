/*
 * Follows the plot review through one full visit: open it by navigation, pick a chapter and a
 * level, play the talk to its end and return to the city. The smoke road must finish first,
 * because it leaves the client in the main city with a live sandbox session. Lists, talk and card
 * appear over later host steps, so each press is followed by a `StepUntil` for its result before
 * the next control is touched.
 */
using Sandbox;

namespace Client.Tests.Story;

/// <summary>The plot review against the sandbox after the smoke road: opened by the navigation, its chapters listed, a talk replayed with its speakers and first-meeting card, and back to the city.</summary>
public sealed class PlotReviewRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_review_lists_the_sandbox_chapters_and_replays_an_open_level()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.PlotReview, 0);
        var review = ZRUIHelper.Instance.GetInstance<DialogStory>();
        Assert.True(review.GameObject.ActiveSelf);
        _f.StepUntil(() => review.ChapterItems.Count == SandboxStoryTalks.Chapters.Length, "the plot chapters listed");
        Assert.Equal(["掖庭风波", "御花园"], review.ChapterItems.Select(i => i.ChapterName));

        review.ChapterItems[0].BtnItem.Press();
        _f.StepUntil(() => review.RoundItems.Count == 3, "the first chapter's levels");
        Assert.Equal(["1-1", "1-2", "1-3"], review.RoundItems.Select(i => i.Number));
        review.RoundItems[0].BtnRoundItem.Press();
        var talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();
        _f.StepUntil(() => talk.IsVisible, "the level's talk replayed");
        // The first speaker is also introduced by the presentation card, which has to close by its
        // countdown before the tapping below begins.
        Assert.Equal(20001u, talk.Sides.Left?.TalkServantId);   // the speaker on the left, met for the first time
        Assert.NotNull(talk.NpcFigure(true));
        Assert.Equal("周嬷嬷", talk.NameText(true).Content);
        var card = ZRUIHelper.Instance.GetInstance<DialogPresentation>();
        Assert.True(card.GameObject.ActiveSelf);
        _f.StepUntil(() => !card.GameObject.ActiveSelf, "the card closed by its countdown");
        // The condition itself taps, once per check, so the talk advances until a speaker stands
        // on the right. In the figure and name calls, true selects the left side and false the
        // right.
        _f.StepUntil(() => { talk.TapToViewDialogue(); return talk.Sides.Right != null; }, "the player's line on the right");
        Assert.True(talk.LeadFigure(false).GameObject.ActiveSelf);
        Assert.True(talk.Sides.RightSpoke);
        _f.StepUntil(() => { talk.TapToViewDialogue(); return !talk.IsVisible; }, "the talk played to its end");
        // The talk played over the review without closing it, so the player returns to the list
        // and has to leave it through the navigation.
        Assert.True(review.GameObject.ActiveSelf);

        ZRNavigationSystem.Instance.Back(review);
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogMain>() && !review.GameObject.ActiveSelf, "back in the city");
    }
}
