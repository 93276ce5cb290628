/*
 * Draws one entry of the chapter list and answers its taps. `Init` finds the controls and hooks
 * the button, then `UpdateInfo` stores the table row and lock flag and repaints through
 * `UpdateLockState`. `OnClick` later reads that stored state, so `Init` must run before
 * `UpdateInfo`, and a tap before any row arrives does nothing.
 */
namespace Client;

public sealed partial class DialogSkinChapter
{
    /// <summary>One chapter: its picture, curtain, pendant, label and lock, all under its button.</summary>
    public sealed class Chapter : ZRUIListViewItem
    {
        private Button m_Btn = null!;
        private Image m_ChapterImg = null!, m_CurtainImg = null!, m_PendantImg = null!, m_ChapterLabelImg = null!, m_ChapterLockImg = null!;
        private Text m_ChapterLabelTxt = null!;

        /// <summary>
        /// Null until the first `UpdateInfo` with a row, which is what `OnClick` tests.
        /// </summary>
        public SkinChapterTableData? chapterData { get; private set; }
        public bool isUnlock { get; private set; }
        public string ShownName => m_ChapterLabelTxt.Content;
        public bool LockShown => m_ChapterLockImg.GameObject.ActiveSelf;
        public Button Button => m_Btn;

        public override void Init()
        {
            base.Init();
            m_Btn = Child<Button>("ChapterBtn");
            m_ChapterImg = Child<Image>("ChapterBtn/ChapterImg");
            m_CurtainImg = Child<Image>("ChapterBtn/CurtainImg");
            m_PendantImg = Child<Image>("ChapterBtn/PendantImg");
            m_ChapterLabelImg = Child<Image>("ChapterBtn/ChapterLabelImg");
            m_ChapterLabelTxt = Child<Text>("ChapterBtn/ChapterLabelImg/ChapterLabelTxt");
            m_ChapterLockImg = Child<Image>("ChapterBtn/ChapterLockImg");
            Child<Image>("ChapterBtn/OpenConditionImg");
            Child<Text>("ChapterBtn/OpenConditionImg/OpenConditionTxt");
            Child<Image>("ChapterBtn/RedPointImg");
            m_Btn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(SkinChapterTableData? data, bool unlock)
        {
            // A null row changes nothing: the entry keeps its earlier row, lock state and name.
            if (data == null) return;
            // Set before `UpdateLockState`, which takes the flag from the property and not from a
            // parameter.
            isUnlock = unlock;
            chapterData = data;
            UpdateLockState();
            m_ChapterLabelTxt.Content = data.Name;
            m_ChapterImg.GameObject.SetActive(true);
        }

        /// <summary>Open: plain materials and no lock; locked: the grey look and the lock.</summary>
        public void UpdateLockState()
        {
            Graphic[] parts = [m_ChapterImg, m_ChapterLabelImg, m_CurtainImg, m_PendantImg, m_ChapterLockImg, m_ChapterLabelTxt];
            if (isUnlock)
            {
                foreach (var g in parts) g.Material = null;
                m_ChapterLockImg.GameObject.SetActive(false);
                return;
            }
            // Each of the six graphics gets its own clone, leaving the shared grey material
            // unassigned; every repaint while locked makes six more.
            foreach (var g in parts) g.Material = UIMaterial.Grey.Clone();
            m_ChapterLockImg.GameObject.SetActive(true);
        }

        public void OnClick()
        {
            if (chapterData == null) return;
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chap_Item);
            // The sound plays either way; an open chapter then only shields its button with
            // `ClickShield` (0.5), while a locked one shows tip 10246.
            if (isUnlock) ShieldSelectableTools.ShieldSelectable(m_Btn, ClickShield, ShieldSelectableType.ENABLE);
            else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LockedTipId));
        }
    }
}
