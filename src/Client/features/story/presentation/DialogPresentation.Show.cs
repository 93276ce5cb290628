/*
 * Runs the card's timed behaviour: the entrance animation and the countdown that closes it.
 * StartShowTween makes the parts transparent and starts tweens that ResetAllTween can later
 * recycle through m_ListTweener. StartCountdown attaches a clock to the countdown text, and its
 * end event, like a tap on the mask, calls ShowDlg(false), which resets the tweens and destroys
 * the clock.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogPresentation
{
    private const float Fade = 0.5333333f;

    /// <summary>Fades the card's parts in one after another and slides the figure in from the left.</summary>
    public void StartShowTween()
    {
        // Tweens left from an earlier run are recycled first, or they would go on changing the
        // same alphas and position.
        ResetAllTween();
        foreach (var graphic in new Graphic[] { m_ImgMask, m_ImgCircleBg, m_ImgPedestal, m_TxtRemind, m_TxtRemindCountdown })
        {
            // the template's tint stands for the art: only its alpha starts at 0
            var c = graphic.Color;
            graphic.Color = new Color(c.r, c.g, c.b, 0);
        }
        m_CanvasGroupNpcSkeletonAnim.Alpha = 0;
        m_CanvasGroupNpcOccupationBar.Alpha = 0;
        m_CanvasGroupAreaPresentation.Alpha = 0;

        var tween = ZRTweenAction.Instance;
        const Ease ease = Ease.InOutSine;
        const float over = CommonVariable.EaseDefaultOverShoot;
        Add(tween.DoFade(m_ImgMask, 1, Fade, ease, over));
        Add(tween.DoFade(m_ImgCircleBg, 1, Fade, ease, over, null, 0.4f));
        Add(tween.DoFade(m_ImgPedestal, 1, Fade, ease, over, null, 0.4f));
        // The figure appears in two steps: a quick fade to half, whose callback then starts the
        // fade to full. The second tween joins the list only at that moment, so ResetAllTween can
        // recycle it too.
        Add(tween.DoFade(m_CanvasGroupNpcSkeletonAnim, 0.5f, 0.0666667f, ease, over,
            () => Add(tween.DoFade(m_CanvasGroupNpcSkeletonAnim, 1, Fade, ease, over)), 0.3333333f));
        Add(tween.DoFade(m_CanvasGroupNpcOccupationBar, 1, 0.7333333f, ease, over, null, 0.6666667f));
        Add(tween.DoFade(m_CanvasGroupAreaPresentation, 1, 0.7333333f, ease, over, null, 0.6666667f));
        Add(tween.DoFade(m_TxtRemind, 1, 0.6666667f, ease, over, null, 1f));
        Add(tween.DoFade(m_TxtRemindCountdown, 1, 0.6666667f, ease, over, null, 1f));
        // The start lies a fifth of the screen width to the left: on a screen 1920 wide, x runs
        // from -384 to 0.
        Add(tween.DOAnchoredMove(m_PanelNpcSkeletonAnim, new Vector3(Screen.Width / -5, 0, 0), Vector3.Zero, 0.6f, ease, over, null, 0.8f));
    }

    private void Add(ZRTweener tweener) => m_ListTweener.Add(tweener);

    public void ResetAllTween()
    {
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
    }

    /// <summary>Counts down to <paramref name="deadline"/> (server milliseconds) and closes the card then; a deadline already past starts nothing.</summary>
    public void StartCountdown(long deadline)
    {
        m_TxtRemindCountdown.GameObject.SetActive(false);
        var remaining = CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch();
        // Removes any earlier clock, so that one at most is attached. It also hides and empties
        // the text, which is the state left behind when the deadline has passed.
        DestroyCountdown();
        if (remaining <= TimeSpan.Zero) return;
        var clock = m_TxtRemindCountdown.GameObject.AddComponent<CountDownTools>();
        clock.TimingCountDownEnd += TimingCountDownEnd;
        // Whole seconds, halves rounded up: 9.5 seconds left gives 10, 9.4 gives 9.
        clock.Starts((long)Math.Round(remaining.TotalSeconds, MidpointRounding.AwayFromZero), CountDownType.PtS, string.Empty, "s", true);
        m_TxtRemindCountdown.GameObject.SetActive(true);
    }

    public void DestroyCountdown()
    {
        if (m_TxtRemindCountdown.GameObject.GetComponent<CountDownTools>() is { IsDestroyed: false } clock)
        {
            clock.Stop();
            // Unsubscribed before destruction, so an old clock cannot close a later showing of the
            // card.
            clock.TimingCountDownEnd -= TimingCountDownEnd;
            GameObject.DestroyImmediate(clock);
        }
        m_TxtRemindCountdown.GameObject.SetActive(false);
        m_TxtRemindCountdown.Content = string.Empty;
    }

    public void TimingCountDownEnd(bool isdown) => ShowDlg(false);

    public void OnCloseBtn() => ShowDlg(false);

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPresentation>();
        GameObject.Destroy(GameObject);
    }
}
