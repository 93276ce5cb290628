/*
 * Draws one boss row of the faction dungeon list and, when that boss is selected, drives the
 * dialog's hit-point bar and model. Init finds the row's controls and the owning dialog,
 * UpdateFactionCopyItem copies one server entry into the row and adds up the full hit points of
 * its monster group, and UpdateDialogFactionPhCopyAfterClick then works from those stored values.
 * The order matters, because selecting reads the hit points and table row without loading them.
 * Selecting also writes state shared by the rows: the dialog's optionBossId, its model holder and
 * the frames of the other rows.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogFactionPhotoCopy
{
    /// <summary>One boss: its quality frame and icon, name, remaining share, whether it fell or is fighting, and its model when selected.</summary>
    public sealed class ListViewFactionCopyBossPrefab : ZRUIListViewItem
    {
        /// <summary>
        /// Language table ids. The first three fill the labels in Init; the dialog then sets the
        /// state label to OpenText or WaitingText once the row is filled.
        /// </summary>
        public const uint LevelText = 10034, WaitingText = 10964, RemainText = 11711, OpenText = 10411;
        public const string FrameSprite = "frame_A_generic_avatar_box_";

        private Button monsterBtn = null!;
        private Image m_BgSelectFram = null!, monsterIcon = null!, dieStateImage = null!, proceedState = null!, playerNameBG = null!;
        private GameObject monsterBorder = null!;
        /// <summary>
        /// This row's copy of the dialog's model holder. Selecting another row empties the holder,
        /// so the reference can outlive the object and is tested with IsDestroyed before reuse.
        /// </summary>
        private GameObject? bossModel;
        private Text playerName_Text = null!, text_Garder = null!, text_militaryNumber = null!, text_ProceedState = null!;
        private DialogFactionPhotoCopy dialogFactionPhotoCopy = null!;
        /// <summary>
        /// bossHp is the server's current value, while bossInitHp is summed on the client from the
        /// monster group. The dialog's reset check reads bossHp.
        /// </summary>
        public float bossHp, bossInitHp;
        public bool isChallenge;
        public FactionPhotoCopyData? photoCopyData;
        public FactionPhotoCopyTableData? factionCopyTableData;

        public (string Name, string Share, bool Dead, bool Fighting, string State, bool Selected) Shown =>
            (playerName_Text.Content, text_militaryNumber.Content, dieStateImage.GameObject.ActiveSelf, proceedState.GameObject.ActiveSelf,
                text_ProceedState.Content, m_BgSelectFram.GameObject.ActiveSelf);

        public Button Button => monsterBtn;

        internal string StateText
        {
            set => text_ProceedState.Content = value;
        }

        public override void Init()
        {
            base.Init();
            // The dialog keeps the template row inactive, so a copy made from it has to be
            // switched on.
            GameObject.SetActive(true);
            dialogFactionPhotoCopy = ZRUIHelper.Instance.GetInstance<DialogFactionPhotoCopy>();
            monsterBtn = GameObject.GetComponent<Button>()!;
            m_BgSelectFram = Child<Image>("m_BgSelectFram");
            monsterBorder = Child("MonsterBorder").GameObject;
            monsterIcon = Child<Image>("MonsterBorder/MonsterIcon");
            playerNameBG = Child<Image>("PlayerNameBG");
            playerName_Text = Child<Text>("PlayerNameBG/PlayerName_Text");
            text_Garder = Child<Text>("Text_Garder");
            text_militaryNumber = Child<Text>("Text_Garder/Text_militaryNumber");
            dieStateImage = Child<Image>("DieStateImage");
            proceedState = Child<Image>("ProceedState");
            text_ProceedState = Child<Text>("ProceedState/Text_ProceedState");
            m_BgSelectFram.GameObject.SetActive(false);
            // Runs after the lookups because it writes to those texts. The level text gives way to
            // the percentage once UpdateFactionCopyItem finds the table row.
            Language();
            monsterBtn.OnClick.AddListener(OnClickm_CopyBtn);
        }

        private void Language()
        {
            var lang = LanguageTableManager.Instance;
            text_militaryNumber.Content = lang.GetContent(LevelText);
            text_ProceedState.Content = lang.GetContent(WaitingText);
            text_Garder.Content = lang.GetContent(RemainText);
        }

        internal void Select(bool on) => m_BgSelectFram.GameObject.SetActive(on);

        /// <summary>Hit points over full hit points; no full hit points give 0.</summary>
        public static float Share(float hp, float full) => full > 0 && float.IsFinite(hp / full) ? hp / full : 0f;

        /// <summary>
        /// When the boss has no table row, the server values are kept, full hit points stay 0 and
        /// the labels and images are left alone. Selecting such a row shows an empty bar and builds
        /// no skeleton.
        /// </summary>
        public void UpdateFactionCopyItem(FactionPhotoCopyData boss)
        {
            photoCopyData = boss;
            bossHp = boss.bossCurHp;
            isChallenge = boss.isBossChallenge;
            bossInitHp = 0;
            if (!FactionPhotoCopyTableManager.Instance.TryGetValue(boss.bossId, out var row) || row == null)
            {
                factionCopyTableData = null;
                return;
            }
            factionCopyTableData = row;
            if (LevelMonsterGroupTableManager.Instance.TryGetValue(row.relativeMonsters, out var group) && group != null)
            {
                var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
                // Full hit points are the sum over the group: two servants with 600 and 400 give
                // 1000. An id without attributes adds nothing.
                foreach (uint id in group.m_MonsterGroupDic.Values)
                    if (servants.GetServantAttribute(id, out var attributes)) bossInitHp += attributes.Hp;
            }
            playerName_Text.Content = row.monsterName;
            // With 250 of 1000 left, Share gives 0.25 and the label reads 25.00%.
            text_militaryNumber.Content = (Share(bossHp, bossInitHp) * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%";
            dieStateImage.GameObject.SetActive(boss.bossCurHp <= 0);
            // Shown for a living boss whether it is open or not; the text set through StateText
            // tells the two apart.
            proceedState.GameObject.SetActive(boss.bossCurHp > 0);
            if (RoleTableManager.Instance.TryGetValue(row.monsterModelID, out var role) && role != null)
            {
                // the row's own frame and icon sizes are kept: a sprite's native size would overflow the row
                ImageExtend.SetRes(monsterBorder.GetComponent<Image>(), UtilityConfig.CommonSpritePath, "Common", FrameSprite + role.Quality.ToString(CultureInfo.InvariantCulture), false);
                CommonVariable.SetServantIcon(monsterIcon, role.Icon, false, 1f);
            }
        }

        private void OnClickm_CopyBtn()
        {
            ShieldSelectableTools.ShieldSelectable(monsterBtn, Shield, ShieldSelectableType.INTERACTABLE);
            UpdateDialogFactionPhCopyAfterClick();
        }

        /// <summary>Selects this boss: its hit points and bar, its frame alone among the rows, and its model built again.</summary>
        public void UpdateDialogFactionPhCopyAfterClick()
        {
            var dialog = dialogFactionPhotoCopy;
            // A row that was never filled selects id 0.
            dialog.optionBossId = photoCopyData?.bossId ?? 0;
            dialog.ShowSelected(bossHp, bossInitHp);
            var holder = dialog.ModelHolder;
            // The holder is emptied before it is cloned below; otherwise the clone would carry the
            // previous model along.
            if (holder.Transform.ChildCount > 0) holder.DestroyAllChilds(true);
            foreach (var row in dialog.m_factionBossList) row.Select(false);
            // Comes after the loop, which also clears this row's own frame once the row is in the
            // list.
            Select(true);
            if (bossModel == null || bossModel.IsDestroyed)
            {
                // The clone is parented to the holder it was made from, so the next selection, or
                // closing the dialog, clears it with the other children.
                bossModel = GameObject.Instantiate(holder, holder.Transform, false);
                if (bossModel.Transform is RectTransform rt) rt.AnchoredPosition = ModelAt;
            }
            if (factionCopyTableData is not { } row2) return;
            var armature = SkeletonAnimExtend.BuildSkeletonAnimById(row2.monsterModelID, bossModel, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
            if (armature != null && !armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
            bossModel.Transform.LocalScale = new Vector3(row2.monsterScale, row2.monsterScale, 0);
        }
    }
}
