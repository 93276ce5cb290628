/*
 * Plays the result screen's animation and then its stars. InitSequence collects six frame
 * animations, three for a win and three for a loss, and hides them. The Wait coroutine starts them
 * one after another, fades in the matching panel and, when that fade completes, calls LoadStar.
 * LoadStar builds the stars inactive and gives them delayed tweens that show and drop them one by
 * one. Those tweens are kept in two lists, so that ResetStarTween can stop them before new stars
 * are made.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogBattleOver
{
    public const int LitStarAudioId = 400036;
    public const float StarFillSeconds = 7f / 30f, StarDropSeconds = 0.2f, StarScale = 9.87f, StarUnlockSeconds = 1.5f;

    /// <summary>Where the k-th star drops from and to, and when (after the star step).</summary>
    public static (Vector2 From, Vector2 To, float Delay) StarDrop(int k) => k switch
    {
        0 => (new Vector2(-249.9f, 430), new Vector2(-249.9f, 1.2f), 11f / 30f),
        1 => (new Vector2(1.4f, 430), new Vector2(1.4f, 1.2f), 0.5566667f),
        2 => (new Vector2(252.7f, 430), new Vector2(252.7f, 1.2f), 23f / 30f),
        _ => (Vector2.One, Vector2.One, 0f),
    };

    private Image MiddleBg = null!, MiddleGossip = null!, WinImg = null!, LoserMiddleBg = null!, LoserMiddleGossip = null!, LoserImg = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    /// <summary>
    /// Paired by position with the hosts array in InitSequence. Places 0 to 2 belong to a win and 3
    /// to 5 to a loss, which Wait relies on when it picks an index.
    /// </summary>
    private readonly uint[] arrId = [999906, 999901, 999904, 999906, 999902, 999905];
    private readonly List<SpriteAnimation> AnimationList = new();
    private GameObject m_AreaStar = null!;
    private Image m_ImgStarAreaBg = null!;
    private RectTransform m_ObjStarParent = null!;
    /// <summary>
    /// Holds the drop, scale and unlock tweens of the stars, while m_ListTweener holds the fill of
    /// the area behind them.
    /// </summary>
    private readonly List<Tween> m_ListJmTweener = new();
    private readonly List<Tween> m_ListTweener = new();

    private void InitSequence()
    {
        MiddleBg = Ctrl<ZRUIImage>("MiddleBg").image;
        MiddleGossip = Ctrl<ZRUIImage>("MiddleGossip").image;
        WinImg = Ctrl<ZRUIImage>("WinImg").image;
        LoserMiddleBg = Ctrl<ZRUIImage>("LoserMiddleBg").image;
        LoserMiddleGossip = Ctrl<ZRUIImage>("LoserMiddleGossip").image;
        LoserImg = Ctrl<ZRUIImage>("LoserImg").image;
        Image[] hosts = [MiddleBg, MiddleGossip, WinImg, LoserMiddleBg, LoserMiddleGossip, LoserImg];
        AnimationList.Clear();
        for (int i = 0; i < hosts.Length; i++)
        {
            AnimationList.Add(BattleFrameAnimations.Configure(hosts[i], arrId[i]));
            // Hidden until Play activates it, so the animations of the other outcome do not show.
            hosts[i].GameObject.SetActive(false);
        }
        m_AreaStar = Ctrl<ZRUIPanel>("StarArea").GameObject;
        m_ImgStarAreaBg = Ctrl<ZRUIImage>("StarAreaBg").image;
        m_ObjStarParent = Ctrl<ZRUIPanel>("StarParent").RectTrans;
    }

    private void Play(int index, int fps, Vector3? scale = null)
    {
        var anim = AnimationList[index];
        // Without a scale the animation keeps the one it has.
        if (scale is { } s) anim.Transform.LocalScale = s;
        anim.GameObject.SetActive(true);
        anim.framesPerSecond = fps;
        anim.Play();
    }

    /// <summary>The result sequence: backdrop, three frame animations, the panel's fade, then the stars.</summary>
    private IEnumerator Wait(CmdBattleOverMessageData message)
    {
        // Any finish other than FriendWin takes the losing branch.
        bool win = message.result == CombatFinishReason.FriendWin;
        PWAudioPlayer.Instance.CloseBGM();
        (win ? WinBgImg : LoserBgImg).GameObject.SetActive(true);
        // The waits are 0.5, 0.3, 0.8 and 0.5 s, so the panel starts to fade in after 2.1 s and
        // the stars are loaded at about 2.6 s.
        yield return new WaitForSeconds(0.5f);
        Play(win ? 0 : 3, 18);
        yield return WaitBefore();
        Play(win ? 1 : 4, 20, new Vector3(2.8f, 1.9f, 1f));
        yield return new WaitForSeconds(0.8f);
        if (win) UpdateWinPendantSkeletonAnim();
        else UpdateLosePendantSkeletonAnim();
        Play(win ? 2 : 5, 30, new Vector3(0.62f, 0.52f, 1f));
        yield return WaitBegin();
        CanvasGroup panel;
        if (win)
        {
            acImage.GameObject.SetActive(true);
            panel = acPanel;
            // Needs the rows UpdataView has made; with none, only the panel fades in.
            foreach (var row in itemList) row.PlayAnimation();
        }
        else
        {
            // After a world boss this image is not switched on, though the panel still fades, and
            // its completion still loads the stars and clears IsAnimation.
            if (CommonVariable.S_TurnMainType != TurnMainType.WorldBoss) bcImage.GameObject.SetActive(true);
            panel = bcPanel;
        }
        // The stars wait for the fade to complete, and IsAnimation stays as it is until then.
        panel.TweenFade(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            LoadStar(message);
            IsAnimation = false;
            if (!win) GuideFail(message);
        });
    }

    private static IEnumerator WaitBefore()
    {
        yield return new WaitForSeconds(0.3f);
    }

    private static IEnumerator WaitBegin()
    {
        yield return new WaitForSeconds(0.5f);
    }

    private void UpdateWinPendantSkeletonAnim() => Pendants(MiddleGossip.Transform, new Vector2(-206, -68), new Vector2(221, -68));

    private void UpdateLosePendantSkeletonAnim() => Pendants(LoserMiddleGossip.Transform, new Vector2(-204, -50), new Vector2(226, -50));

    private void Pendants(RectTransform parent, Vector2 left, Vector2 right)
    {
        m_DialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        m_DialogUISkeletonAnim.ShowStarPendantLeft(new Vector2(60, 60), left, parent);
        m_DialogUISkeletonAnim.ShowStarPendantRight(new Vector2(60, 60), right, parent);
    }

    // ---- stars ----

    public void ResetStarTween()
    {
        // Killed before the lists are emptied, since afterwards nothing here would still refer to
        // the running tweens.
        foreach (var t in m_ListJmTweener) t.Kill();
        foreach (var t in m_ListTweener) t.Kill();
        m_ListJmTweener.Clear();
        m_ListTweener.Clear();
    }

    private void LoadStar(CmdBattleOverMessageData message)
    {
        // Comes before the old stars are destroyed, so no tween goes on moving a destroyed object.
        ResetStarTween();
        // m_IsStarOn is cleared on every path: here at once, below when no star could be made, and
        // otherwise when the unlock tween completes. A new path must clear it too.
        if (message.Star == 0)
        {
            m_IsStarOn = false;
            return;
        }
        // ToList makes a copy, so destroying children cannot disturb the collection being walked.
        foreach (var child in m_ObjStarParent.Children.ToList()) GameObject.Destroy(child.GameObject);
        m_ImgStarAreaBg.FillAmount = 0f;
        var stars = new List<GameObject>();
        // Makes as many stars as the level can give, not as many as were earned: with 2 of 3
        // earned, the first two are passed as on and the third as off. An unknown level makes
        // none.
        if (LevelTableManager.Instance.TryGetValue(message.id, out var level))
            for (int i = 1; i <= level.RoundFullStar; i++)
                if (LoadSingleStar(message.result, message.Star >= i, i) is { } star) stars.Add(star);
        // The area moves under the backdrop of the outcome, keeping its local placement, and goes
        // last among the siblings so that it is drawn over them.
        m_AreaStar.Transform.SetParent((message.result == CombatFinishReason.FriendWin ? WinBgImg : LoserBgImg).Transform, false);
        m_AreaStar.Transform.SetAsLastSibling();
        m_ObjStarParent.GameObject.SetActive(true);
        m_AreaStar.SetActive(true);
        m_ListTweener.Add(m_ImgStarAreaBg.TweenFillAmount(1f, StarFillSeconds));
        if (stars.Count == 0)
        {
            // no star to wait for
            m_IsStarOn = false;
            return;
        }
        for (int k = 0; k < stars.Count; k++)
        {
            var rt = stars[k].Transform;
            // k starts at 0: the second star, k = 1, falls from height 430 to 1.2 after about 0.56
            // s. From k = 3 on, both points are (1, 1) and there is no delay.
            var (from, to, delay) = StarDrop(k);
            bool lit = message.Star >= k + 1;
            rt.LocalScale = new Vector3(StarScale, StarScale, 1f);
            rt.AnchoredPosition = from;
            // A local per pass, because the OnStart callback runs after the loop; reading stars[k]
            // there would use the final k, which is past the end.
            var star = stars[k];
            m_ListJmTweener.Add(rt.TweenScale(1f, StarDropSeconds).SetDelay(delay).SetEase(Ease.InOutSine)
                .OnStart(() =>
                {
                    // The star was made inactive and appears only when its delay is over. Stars
                    // that were not earned drop without a sound.
                    star.SetActive(true);
                    if (lit) PWAudioPlayer.Instance.PlayUIAudio(LitStarAudioId);
                }));
            // Has the same delay and length as the scaling, so the star shrinks and falls in one
            // move.
            m_ListJmTweener.Add(rt.TweenAnchorPos(to, StarDropSeconds).SetDelay(delay).SetEase(Ease.InOutSine));
            // Serves only as a timer. Its 1.5 s outlast the third star's drop, which ends at 23/30
            // + 0.2, or about 0.97 s.
            m_ListJmTweener.Add(Tweens.Float(0f, 1f, StarUnlockSeconds, static _ => { }).OnComplete(() => m_IsStarOn = false));
        }
    }

    private GameObject? LoadSingleStar(CombatFinishReason result, bool isOn, int index)
    {
        var star = CommonVariable.CopyTemplate(CommonVariable.StarTemplate, m_ObjStarParent);
        // Without a copy of the template there is no star, and LoadStar leaves it out of its list.
        if (star == null) return null;
        star.Name = "Star" + index.ToString(CultureInfo.InvariantCulture);
        star.Transform.AnchoredPosition = Vector2.Zero;
        var bg = star.Transform.Find("BattleStarBg");
        if (bg != null)
        {
            bg.GameObject.SetActive(true);
            // The lit part shows only for an earned star in a won battle; otherwise just the
            // background is seen.
            bg.Find("BattleStar")?.GameObject.SetActive(result == CombatFinishReason.FriendWin && isOn);
        }
        // Kept hidden until its tween starts, or it would be visible before its turn to drop.
        star.SetActive(false);
        return star;
    }
}
