namespace Client;

/// <summary>One servant of the level-up list; its mark: in the line-up and able to level.</summary>
public abstract class ServantLevelUpRow : ServantGrowthRow
{
    /// <summary>The screen the row belongs to.</summary>
    protected abstract ServantLevelUpScreen Screen { get; }

    protected override bool Mark(CombatServant s) => s.Embattle && s.LevelUpgrade;

    public override void OnClick()
    {
        Screen.OnClickServant(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLServant);
    }
}
