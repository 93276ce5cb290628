using System.Numerics;

namespace Client;

public sealed partial class DialogPublicUI
{
    public const float SlideSeconds = 0.28f;
    public const float TabsSlideFrom = 209.1f, MoneySlideFrom = 573f, TitleSlideFrom = 294.5f;

    private ZRTweener? _tabsSlide, _moneySlide, _titleSlide;

    /// <summary>
    /// Slides the tabs down, the currencies in from the right and the title in from the left; once
    /// only when <paramref name="playOnce"/> (until <see cref="ClearAnimation"/>). A dialog that is
    /// not to animate gets its parts put at home at once.
    /// </summary>
    public void PlayAnimation(bool playOnce)
    {
        var tabs = toggleListView.Transform;
        var moneyHome = new Vector3(targetMoneyPos, money.LocalPosition.Z);
        var titleHome = new Vector3(targetTitlePos, title.LocalPosition.Z);
        if (!ZRNavigationSystem.Instance.IsPlay(currentDialog))
        {
            StopSlideIn();
            money.LocalPosition = moneyHome;
            title.LocalPosition = titleHome;
            tabs.LocalPosition = Vector3.Zero;
            return;
        }
        if (!play)
        {
            var tween = ZRTweenAction.Instance;
            var titleNow = title.LocalPosition;
            ZRTweenManager.Store(ref _tabsSlide, tween.DOLocalMove(tabs, new Vector3(0, TabsSlideFrom, 0), Vector3.Zero, SlideSeconds, Ease.Unset));
            ZRTweenManager.Store(ref _moneySlide, tween.DOLocalMove(money, moneyHome + new Vector3(MoneySlideFrom, 0, 0), moneyHome, SlideSeconds, Ease.Unset));
            ZRTweenManager.Store(ref _titleSlide, tween.DOLocalMove(title, titleNow - new Vector3(TitleSlideFrom, 0, 0), titleHome, SlideSeconds, Ease.Unset));
        }
        play = playOnce;
    }

    public void ClearAnimation() => play = false;

    /// <summary>Ends the slide-in at once (the parts at home) and frees its tweens.</summary>
    private void StopSlideIn()
    {
        foreach (var slide in new[] { _tabsSlide, _moneySlide, _titleSlide })
            if (slide is { isFree: false }) slide.tweener.Complete();
        ZRTweenManager.Store(ref _tabsSlide, null);
        ZRTweenManager.Store(ref _moneySlide, null);
        ZRTweenManager.Store(ref _titleSlide, null);
    }
}
