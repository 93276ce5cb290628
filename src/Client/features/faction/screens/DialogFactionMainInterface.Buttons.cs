using System.Numerics;

namespace Client;

public sealed partial class DialogFactionMainInterface
{
    // a side or building button acts after its press; a screen not built yet says so
    private void Side(Button button, UISoundEnum sound, Action? open = null)
    {
        CommonVariable.Press(button, open ?? UnOpenFunction, sound, ClickShield);
    }

    public void OnTaskBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Task);
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogFactionTask>().ShowDlg(true);
    }

    /// <summary>The dungeon opens from building level 2; a list without its building counts as level 0.</summary>
    public void OnPhotocopyBtnClick()
    {
        var builds = dialogFactionData.factionData?.p_FactionBuildList;
        uint level = builds != null && builds.Count > PhotocopyPosition ? builds[PhotocopyPosition].buildGrade : 0;
        if (level < PhotocopyOpenLevel)
        {
            TipManager.Instance.ShowTip(str_FacLeveShow);
            return;
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Photocopy);
        Entrances.Open("DialogFactionPhotoCopy");
    }

    /// <summary>Folds the side group away (fades out, not hit-testable) or back, turning the fold button.</summary>
    public void StartPickTween()
    {
        ShieldSelectableTools.ShieldSelectable(FactionFoldBtn, FoldShield, ShieldSelectableType.INTERACTABLE);
        m_TweenerPickRotate?.Kill();
        FactionFoldBtn.Transform.LocalEulerAngles = new Vector3(0, 0, m_IsPick ? -90 : 0);
        m_TweenerPickRotate = FactionFoldBtn.Transform.TweenLocalRotate(new Vector3(0, 0, m_IsPick ? 0 : -90), duration).SetEase(Ease.Linear);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Fold);
        foreach (var button in m_PickBtnList)
        {
            if (button.GameObject.GetComponent<Image>() is not { } image) continue;
            m_TweenerBtn = image.TweenFade(m_IsPick ? 1 : 0, duration).SetEase(Ease.Linear);
            image.RaycastTarget = m_IsPick;
        }
        m_IsPick = !m_IsPick;
    }
}
