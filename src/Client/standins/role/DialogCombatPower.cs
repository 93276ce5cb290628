/*
 * Shows two combat-power numbers in a pop-up with a close button. Init has to run first, because
 * it finds the text and button that the other methods use. ShowCombatPowerInfo only fills the
 * text, so showing the pop-up takes a separate ShowDlg(true).
 */
using System.Globalization;

namespace Client;

/// <summary>Stand-in of the combat-power pop-up until its feature lands: the line-up combat power before and now, and a close button.</summary>
public sealed class DialogCombatPower : ZRUIDialogBase
{
    public const uint PowerTextId = 90903;

    private Text m_PowerTxt = null!;
    private Button m_CloseBtn = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PowerTxt = Ctrl<ZRUIText>("PowerTxt").text;
        var close = Ctrl<ZRUIButton>("CloseBtn");
        m_CloseBtn = close.button;
        Child<Text>(close, "CloseTxt").Content = LanguageTableManager.Instance.GetContent(JumpStandinDialog.BackTextId);
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
    }

    public string PowerText => m_PowerTxt.Content;

    public void ShowCombatPowerInfo(BattleEffectiveness effectiveness)
    {
        StandinCallLog.Add("DialogCombatPower.ShowCombatPowerInfo(" + effectiveness.Effectiveness + "," + effectiveness.NextBattleEffectiveness + ")");
        // The order of the values matters: Effectiveness goes first and NextBattleEffectiveness
        // second, so 1200 and 1500 are passed as "1200", "1500".
        m_PowerTxt.Content = LanguageTableManager.Instance.ReplaceWords(PowerTextId, new object?[]
        {
            effectiveness.Effectiveness.ToString(CultureInfo.InvariantCulture),
            effectiveness.NextBattleEffectiveness.ToString(CultureInfo.InvariantCulture),
        });
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    private void OnCloseClick() => ShowDlg(false);

    public override void OnDestory()
    {
        // The field is still null if Init never ran, and the button may already be destroyed, so
        // both are checked before unsubscribing.
        if (m_CloseBtn != null && !m_CloseBtn.IsDestroyed) m_CloseBtn.OnClick.RemoveListener(OnCloseClick);
        ZRUIHelper.Instance.RemoveInstance<DialogCombatPower>();
        GameObject.Destroy(GameObject);
    }
}
