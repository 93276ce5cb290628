/*
 * Plays the battle screen's opening as a chain of timed steps. WaitWar is the handler of the
 * combat's OnCombatStarted event; it fades the backdrop in and starts the first frame animation.
 * WarFollow, Begin and WarBegins then follow, each scheduled by the step before it through
 * Routines.After. The last step clears the backdrop, applies the stored battle speed and sets
 * IsWarBegin on the combat. The steps pick animations by their place in AnimationList, so InitCtrl
 * must have filled it first.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogBattle
{
    public const float BackdropFadeIn = 1.2f, BackdropFadeOut = 0.5f;
    public const uint PendantAnimationId = 10037;

    /// <summary>The opening, from the moment every unit stands on its station; the first turn comes 2.9 s later.</summary>
    private void WaitWar()
    {
        MakeCasterFiguresAhead();
        WarBg.GameObject.SetActive(true);
        // The steps add up to 1.2 s of fade, then 0.3, 0.8 and 0.6 s, which makes 2.9 s.
        WarBgPanel.TweenFade(1f, BackdropFadeIn).SetEase(Ease.Linear).OnComplete(() =>
        {
            Play(1, 18);
            Routines.After(0.3f, s_warFollow, this, this);
        });
    }

    // the opening's steps, one delayed call each (made once: the battle's first turns come while they run)
    private static readonly Action<object?> s_warFollow = static o => ((DialogBattle)o!).WarFollow();
    private static readonly Action<object?> s_begin = static o => ((DialogBattle)o!).Begin();
    private static readonly Action<object?> s_warBegins = static o => ((DialogBattle)o!).WarBegins();

    private void WarFollow()
    {
        AnimationList[0].Transform.LocalScale = new Vector3(2.8f, 1.9f, 1f);
        Play(0, 20);
        Routines.After(0.8f, s_begin, this, this);
    }

    private void Begin()
    {
        UpdatePendantSkeletonAnim();
        AnimationList[2].Transform.LocalScale = new Vector3(0.62f, 0.52f, 1f);
        Play(2, 30);
        Routines.After(0.6f, s_warBegins, this, this);
    }

    private void WarBegins()
    {
        WarBg.GameObject.SetActive(false);
        WarBgPanel.TweenFade(0f, BackdropFadeOut).SetEase(Ease.Linear);
        UpdateBattleSpeed();
        // Unbind sets _combat to null, so a step that runs after it has no combat to mark.
        if (_combat != null) _combat.IsWarBegin = true;
    }

    private void Play(int index, int fps)
    {
        // The index follows the hosts array in InitCtrl: 0 is MiddleGossip, 1 MiddleBg, 2 WarImg,
        // 3 SkillBg.
        var anim = AnimationList[index];
        anim.GameObject.SetActive(true);
        anim.framesPerSecond = fps;
        anim.Play();
    }

    private void UpdatePendantSkeletonAnim()
    {
        m_DialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var parent = MiddleGossip.Transform;
        m_DialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = PendantAnimationId, Scale = new Vector2(60, 60), Position = new Vector2(-206, -68), Parent = parent }, GameObject);
        m_DialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = PendantAnimationId, Scale = new Vector2(60, 60), Position = new Vector2(221, -68), Rotation = new Vector3(0, 180, 0), Parent = parent }, GameObject);
    }
}
