namespace Client;

/// <summary>Stand-in of a unit's animation states until they land: the shadow image and the actions a unit is asked to show.</summary>
public sealed class UnitActionState : Component
{
    public VisualBaseCom? Owner;
    public Image? ShadowSpriteAnimation;
    public RawImage? ActorStateImage;
    public Armature? AnimationCom;

    /// <summary>The last action asked for (for diagnostics and tests).</summary>
    public AnimatorState LastState { get; private set; }

    public void Init(VisualBaseCom visualCom) => Owner = visualCom;

    public void PlayAttack() => LastState = AnimatorState.Attack;
    public void PlaySkill() => LastState = AnimatorState.Skill01;
    public void PlayMove() => LastState = AnimatorState.Move;
    public void PlayIdle() => LastState = AnimatorState.Idle;
    public void PlayDie() => LastState = AnimatorState.Die;
    public void ShowIdlePose() { }
    public void ReplayLastAction() { }
    public void OnBeingHit(SceneAmmo? ammo) { }

    /// <summary>Ends the death at once.</summary>
    public void FinishDeath(Action onDeath) => onDeath();
}
