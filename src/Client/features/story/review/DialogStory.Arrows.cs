/*
 * Moves the chapter row and the level row of the plot review sideways and keeps their arrows in
 * step with the scroll position. An arrow tap slides the content by one entry or to the row's end,
 * and when that tween completes it runs the same arrow update that the drag events use.
 */
using System.Numerics;

namespace Client;

// The plot review's arrows: one entry per step, and the greyed arrow at either end of a row.
public sealed partial class DialogStory
{
    /// <summary>direction 1 left, 2 right; chapterOrLevel 1 the chapter row, 2 the level row; anything else does nothing.</summary>
    public void OnMoveListClick(byte direction, byte chapterOrLevel)
    {
        if (direction is not (1 or 2) || chapterOrLevel is not (1 or 2)) return;
        bool chapters = chapterOrLevel == 1;
        var list = chapters ? m_ListViewStoryChapter : m_ListViewStoryRound;
        var template = chapters ? m_ObjStoryChapterItem : m_ObjStoryRoundlItem;
        var arrow = direction == 2 ? (chapters ? m_BtnRightStoryChapter : m_BtnRightStoryRound) : (chapters ? m_BtnLeftStoryChapter : m_BtnLeftStoryRound);
        var content = list.GetContent();
        var scroll = list.scrollView!;
        float x = content.AnchoredPosition.X, p = scroll.HorizontalNormalizedPosition;
        float step = list.spacingSize.X + template.Transform.Rect.width;
        CommonVariable.Press(arrow, null, shieldSeconds: ArrowSeconds);
        Tween tween;
        if (direction == 2)
        {
            int n = list.GetNowItemNum();
            int t = n == 0 ? 1 : 1 - 1 / n; // integer division: 0 for one item, 1 otherwise
            tween = p <= t ? content.TweenAnchorPosX(x - step, ArrowSeconds) : scroll.TweenHorizontalNormalizedPos(1f, ArrowSeconds);
        }
        else
        {
            // The content's x goes negative as the row scrolls right, so its absolute value is the
            // distance scrolled so far. With a step of 320, x = -320 slides back to 0; at x = -100
            // less than a step is left, so the row runs to its start instead of overshooting.
            tween = MathF.Abs(x) >= step ? content.TweenAnchorPosX(x + step, ArrowSeconds) : scroll.TweenHorizontalNormalizedPos(0f, ArrowSeconds);
        }
        tween.OnComplete(() =>
        {
            if (chapters) MoveStoryChapterList(null);
            else MoveRoundList(null);
        });
        m_ListStoryTween.Add(tween);
    }

    public void MoveStoryChapterList(PointerEventData? eventData) =>
        SetArrows(m_ListViewStoryChapter, m_BtnLeftStoryChapter, m_BtnRightStoryChapter);

    public void MoveRoundList(PointerEventData? eventData) =>
        SetArrows(m_ListViewStoryRound, m_BtnLeftStoryRound, m_BtnRightStoryRound);

    private static void SetArrows(ZRUIListView list, Button left, Button right)
    {
        // Within a thousandth of an end counts as the end, since a drag or tween may stop just
        // short of exactly 0 or 1.
        float p = list.scrollView!.HorizontalNormalizedPosition;
        if (p <= 0.001f)
        {
            Grey(left, true);
            Grey(right, false);
        }
        else if (p >= 0.999f)
        {
            Grey(right, true);
            Grey(left, false);
        }
        else
        {
            Grey(left, false);
            Grey(right, false);
        }
    }

    private static void Grey(Button arrow, bool grey)
    {
        if (arrow.GameObject.GetComponent<Image>() is not { } image) return;
        if (grey) CommonVariable.TurnGrey(image);
        else image.Material = null;
        // This flag both blocks the taps and is the state that IsGreyed reads, so it has to change
        // together with the material.
        image.RaycastTarget = !grey;
    }

    /// <summary>Whether an arrow is greyed (its image takes no taps).</summary>
    public static bool IsGreyed(Button arrow) => arrow.GameObject.GetComponent<Image>() is { RaycastTarget: false };
}
