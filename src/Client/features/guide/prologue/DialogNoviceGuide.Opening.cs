using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>The opening narration's pages and role pictures, the memorial document and the wake-up's preparation, shared by both roads.</summary>
public sealed partial class DialogNoviceGuide
{
    /// <summary>One page of the opening narration: delays, durations, the wait before the page's end, its fade-out.</summary>
    private sealed record NarrationPage(float[] Delays, float[] Durations, float LastWait, float FadeOut);

    /// <summary>The role pictures that go with a page: the delays and the first picture to play.</summary>
    private sealed record RolePage(float[] Delays, int From);

    private static readonly NarrationPage PageTwo = new([0.2f, 2.2f], [2, 2], 0.5f, 0.5f);
    private static readonly NarrationPage PageFour = new([0.2f, 1.75f, 1.73f, 1.75f], [2, 2, 2, 2], 0, 0.5f);
    private static readonly NarrationPage PageLast = new([0, 0.8f, 2], [0.8f, 1, 2], 2, 0);

    private static NarrationPage[] PagesOf(emSexType sex) => sex switch
    {
        emSexType.Male => [PageTwo, PageTwo, PageFour, PageLast],
        emSexType.Female => [PageTwo, PageFour, PageLast],
        _ => [],
    };

    private static readonly ImmutableArray<float> MaleRoleDurations = [0.5f, 0.5f, 0.8f, 0.8f];
    private static readonly ImmutableArray<float> FemaleRoleDurations = [0.5f, 0.8f, 0.8f];

    private static RolePage[] RolePagesOf(emSexType sex) => sex switch
    {
        emSexType.Male => [new([14.5f, 0.5f, 4.43f, 0.2f], 0), new([9.5f, 0.5f, 4.43f, 0.2f], 0), new([4, 0.5f, 4.43f, 0.2f], 0), new([0.2f, 0.2f, 0.2f, 0.2f], 2)],
        emSexType.Female => [new([9.2f, 4.43f, 0.2f], 0), new([4, 4.43f, 0.2f], 0), new([3.2f, 0.2f, 0.2f], 1)],
        _ => [],
    };

    /// <summary>The opening background's slow move, filed as cut by a tap.</summary>
    public void StartFirstGuideBgMove(Vector2 startPos, Vector2 endPos, float duration, ZRTweener.ZRTweenCallBack? callBack) =>
        File(ZRTweenAction.Instance.DOAnchoredMove(m_ImgFirstNarrationAreaBg.Transform, new Vector3(startPos, 0), new Vector3(endPos, 0), duration,
            Ease.Linear, CommonVariable.EaseDefaultOverShoot, callBack), HandleTweenType.Recyclable);

    /// <summary>Plays narration page <paramref name="startIndex"/>; its end fades it out and plays the next page.</summary>
    public void StartFirstGuide(int startIndex)
    {
        if (startIndex < 0 || startIndex >= m_ListFirstNarration.Count) return;
        var pages = PagesOf(UserInfo.Instance.Gender);
        if (startIndex >= pages.Length) return;
        var page = pages[startIndex];
        var group = m_ListFirstNarration[startIndex];
        var callBacks = new Action?[group.Count];
        var waits = new float[group.Count];
        if (group.Count > 0)
        {
            callBacks[^1] = () => StartListImgFadeOut(group, page.FadeOut, () =>
            {
                foreach (var nov in group) nov.IsPlay = false;
                StartFirstGuide(startIndex + 1);
            }, 0);
            waits[^1] = page.LastWait;
        }
        Timing(page.Delays, page.Durations, callBacks, waits);
        StartListImgFadeIn(group, 0, false);
    }

    /// <summary>The role pictures from the position of narration page <paramref name="startIndex"/>; the first picture fades out again after its wait.</summary>
    public void StartFirstGuideRole(int startIndex)
    {
        if (startIndex < 0 || startIndex >= m_ListFirstRole.Count) return;
        var sex = UserInfo.Instance.Gender;
        var rows = RolePagesOf(sex);
        if (startIndex >= rows.Length) return;
        var row = rows[startIndex];
        bool male = sex == emSexType.Male;
        var durations = male ? MaleRoleDurations : FemaleRoleDurations;
        if (durations.Length != m_ListFirstRole.Count) return;
        var callBacks = new Action?[m_ListFirstRole.Count];
        var waits = new float[m_ListFirstRole.Count];
        callBacks[0] = male
            ? () => { StartNovicePlayFadeOut(m_ListFirstRole[0], 0.3f, null, 0); StartNovicePlayFadeOut(m_ListFirstRole[1], 0.3f, null, 0); }
            : () => StartNovicePlayFadeOut(m_ListFirstRole[0], 0.3f, null, 0);
        waits[0] = male ? 2 : 1.5f;
        for (int i = 0; i < row.From; i++) SetAlpha(m_ListFirstRole[i], 0);
        Timing(row.Delays, durations, callBacks, waits);
        StartListImgFadeIn(m_ListFirstRole, row.From, true);
    }

    /// <summary>Opens the memorial document: animated, ending the step 2.5 s after the covers are open, or at once with nothing running.</summary>
    public void StartMemorialCovenantTween(bool isTween)
    {
        if (!isTween)
        {
            m_ImgPaper.FillAmount = 1;
            m_ImgBackCover.Transform.AnchoredPosition = new Vector2(-470, 141);
            m_ImgCover.Transform.AnchoredPosition = new Vector2(401, 140);
            return;
        }
        m_ImgPaper.FillAmount = 0;
        m_ImgBackCover.Transform.AnchoredPosition = new Vector2(-4, 141);
        m_ImgCover.Transform.AnchoredPosition = new Vector2(4, 140);
        File(m_ImgBackCover.Transform.TweenAnchorPosX(-470, 1.8f, true).SetEase(Ease.Linear)
            .OnComplete(() => StartFloatTween(HandleTweenType.Recyclable, 2.5f, FinishNarration)), HandleTweenType.Recyclable);
        File(m_ImgCover.Transform.TweenAnchorPosX(401, 1.8f, true).SetEase(Ease.Linear), HandleTweenType.Recyclable);
        File(m_ImgPaper.TweenFillAmount(1, 1.8f).SetEase(Ease.Linear), HandleTweenType.Recyclable);
    }
}
