namespace Client;

public sealed partial class DialogSuiCongTuPo
{
    /// <summary>One servant of the break-through list; its mark: in the line-up and able to break through.</summary>
    public sealed class SuiCong : ServantGrowthRow
    {
        public CombatServant? SuiCongShuJu => ServantData;

        public void GengXinXinXi(CombatServant s) => UpdateInfo(s);

        public void XuanZe(bool selected) => OnSlecte(selected);

        protected override bool Mark(CombatServant s) => s.Embattle && s.BreakUpgrade;

        public override void OnClick() => DianJi();

        public void DianJi()
        {
            ZRUIHelper.Instance.GetInstance<DialogSuiCongTuPo>().DianJiSuiCong(this);
            ZRParticleSystemManager.Clear();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        }
    }
}
