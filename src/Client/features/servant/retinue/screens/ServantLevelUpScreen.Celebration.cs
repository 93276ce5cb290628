using System.Numerics;

namespace Client;

public abstract partial class ServantLevelUpScreen
{
    /// <summary>When the four stamp images start (the first at once), how long each one's settle takes, and when all fade out.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<(float Start, float Settle)> StampSteps = [(0f, 0.18f), (0.1f, 0.12f), (0.3f, 0.1f), (0.42f, 0.1f)];
    public const float FadeStart = 1.04f, FadeSeconds = 0.2f, PopSeconds = 0.1f;

    private GameObject upgradeLevelAnimator = null!;
    private readonly Image[] m_Stamps = new Image[4];
    private Image upgradeLevelAnimatorBg = null!;
    private readonly List<ZRTweener> m_Pulses = new();
    private readonly List<ZRTweener> m_Celebration = new();

    private void FindCelebration()
    {
        upgradeLevelAnimator = Ctrl<ZRUIImage>("UpgradeLevelAnimator").GameObject;
        for (int i = 0; i < 4; i++) m_Stamps[i] = Ctrl<ZRUIImage>("UpgradeLevelAnimator" + (i + 1)).image;
        upgradeLevelAnimatorBg = Ctrl<ZRUIImage>("UpgradeLevelAnimatorBg").image;
        upgradeLevelAnimator.SetActive(false);
    }

    /// <summary>The two button marks pulse, 1 to 0.7 over 3 s, back and forth.</summary>
    public void PlayAnimation()
    {
        StopAnimation();
        foreach (var mark in new[] { upgradeLevelUpgradeImg, upgradeAllLevelUpgradeImg })
            m_Pulses.Add(ZRTweenAction.Instance.DOScale(mark.Transform, Vector3.One, new Vector3(0.7f), 3f, Ease.Linear, 1f).SetLoop(-1, LoopType.Yoyo));
    }

    /// <summary>Stops the pulse and the celebration (its timers die with the screen: it is hidden and may play again).</summary>
    public void StopAnimation()
    {
        foreach (var t in m_Pulses) t.Recycle();
        m_Pulses.Clear();
        foreach (var t in m_Celebration) t.Recycle();
        m_Celebration.Clear();
        if (upgradeLevelAnimator != null && !upgradeLevelAnimator.IsDestroyed) upgradeLevelAnimator.SetActive(false);
        isPlayAnimation = false;
    }

    /// <summary>The level-up stamp: four images pop in one after the other, hold, then all fade out (about 1.24 s). A second success meanwhile does not restart it.</summary>
    public void PlayUpgradeLevelAnimator()
    {
        if (isPlayAnimation) return;
        isPlayAnimation = true;
        foreach (var t in m_Celebration) t.Recycle(); // the last one's handles, all ended
        m_Celebration.Clear();
        upgradeLevelAnimator.SetActive(true);
        SetAlpha(m_Stamps[0], 1f);
        for (int i = 1; i < 4; i++) SetAlpha(m_Stamps[i], 0f);
        SetAlpha(upgradeLevelAnimatorBg, 1f);
        Pop(0);
        for (int i = 1; i < 4; i++)
        {
            int stamp = i;
            m_Celebration.Add(ZRTweenAction.Instance.DoFloat(0, 1, StampSteps[i].Start, AnimationTime, () => Pop(stamp)));
        }
        m_Celebration.Add(ZRTweenAction.Instance.DoFloat(0, 1, FadeStart, AnimationTime, FadeOut));
    }

    private void Pop(int stamp)
    {
        var image = m_Stamps[stamp];
        SetAlpha(image, 1f);
        float settle = StampSteps[stamp].Settle;
        m_Celebration.Add(ZRTweenAction.Instance.DOScale(image.Transform, new Vector3(1.5f), Vector3.One, PopSeconds, Ease.Linear, 1f,
            () => m_Celebration.Add(ZRTweenAction.Instance.DOScale(image.Transform, new Vector3(1.1f), Vector3.One, settle, Ease.Linear, 1f))));
    }

    private void FadeOut() =>
        m_Celebration.Add(ZRTweenAction.Instance.DoFloat(255, 0, FadeSeconds, PlayColorAnimationTime, () =>
        {
            upgradeLevelAnimator.SetActive(false);
            isPlayAnimation = false;
        }));

    /// <summary>The per-step callback of the celebration's timers.</summary>
    public void AnimationTime(float time) { }

    /// <summary>The four images and the background take the alpha (truncated, its low byte).</summary>
    public void PlayColorAnimationTime(float alpha)
    {
        float a = ((uint)Math.Max(0f, alpha) & 0xFF) / 255f;
        foreach (var image in m_Stamps) SetAlpha(image, a);
        SetAlpha(upgradeLevelAnimatorBg, a);
    }

    private static void SetAlpha(Image image, float alpha) => image.Color = new Color(1f, 1f, 1f, alpha);
}
