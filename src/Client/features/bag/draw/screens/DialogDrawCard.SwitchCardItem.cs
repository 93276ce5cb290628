/*
 * Builds one page of the pool preview as an item of the screen's list. UpdateSwitchCardListNoReUse
 * creates the page, sets its Owner and calls SetCardId, then SetCardDetail if the role row was
 * found. The model is made separately, when LoadSkeletonAnim calls PreSetSkeletonAnim for the page
 * being shown, and DestroyChildsSkeletonAnim removes it once the page is left. The children of
 * ParentSwitchCard decide whether a page has a model, and a page without a role row stays without
 * details or a built figure.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogDrawCard
{
    public const string ModelTemplate = "SkeletonAnimImg";
    public const float StarTopY = 201f, StarStep = 50f;

    /// <summary>A pool page: the servant's model, its name top to bottom, job icon, quality mark and a column of stars.</summary>
    public sealed class SwitchCardItem : ZRUIListViewItem
    {
        /// <summary>
        /// Set right after the page is created. SetSkeletonAnim uses it to record the latest model
        /// row in the draw data, and skips that step when it is null.
        /// </summary>
        internal DialogDrawCard? Owner;
        private RectTransform m_TranCardDetailBar = null!, m_RectCardQuality = null!;
        private Image m_ImgOccupation = null!, m_ImgCardQuality = null!;
        private Text m_TxtCardName = null!;
        private RectMask2D m_RectMask2D = null!;
        public RectTransform ParentSwitchCard { get; private set; } = null!;
        private GameObject? m_CloneObjSwitchCard;
        private RectTransform m_StarParent = null!;
        private List<GameObject> m_ListServantStar = new();

        /// <summary>
        /// Null until a model's table row has been found. It outlives the model, because
        /// DestroyChildsSkeletonAnim takes the armature's name from it.
        /// </summary>
        public SkeletonAnimTableData? Prop_SkeletonAnimTableData { get; private set; }
        public RoleTableData? Prop_RoleTableData { get; private set; }

        public string CardName => m_TxtCardName.Content;
        public int StarCount => m_ListServantStar.Count;
        public IReadOnlyList<GameObject> Stars => m_ListServantStar;
        public bool HasModel => ParentSwitchCard.ChildCount > 0;

        /// <summary>
        /// The paths must match the item template's hierarchy; a child renamed there has to be
        /// renamed here as well.
        /// </summary>
        public override void Init()
        {
            base.Init();
            m_TranCardDetailBar = Child("CardDetailBar");
            m_ImgOccupation = Child<Image>("CardDetailBar/OccupationImg");
            m_RectCardQuality = Child("CardDetailBar/CardQuality");
            m_ImgCardQuality = Child<Image>("CardDetailBar/CardQuality/CardQualityImg");
            m_TxtCardName = Child<Text>("CardDetailBar/CardName");
            m_RectMask2D = Child<RectMask2D>("RectMask");
            ParentSwitchCard = Child("RectMask/SwitchCardParent");
            m_StarParent = Child("CardDetailBar/StarParent");
        }

        /// <summary>
        /// On false the role row of a new page stays null, and that null is what makes the later
        /// methods return early. The caller still adds the page, so page indexes keep matching the
        /// pool list.
        /// </summary>
        public bool SetCardId(uint id)
        {
            if (RoleTableManager.Instance.TryGetValue(id, out var role))
            {
                Prop_RoleTableData = role;
                return true;
            }
            GameDebugLog.LogError(ToString() + " Couldn't find this Id " + id + " in monster_data");
            return false;
        }

        public void SetCardDetail()
        {
            // Draws on two sources: the name and quality mark come from the servant, the job icon
            // and star count from the role row. If the servant is not found, the method stops
            // before touching the name, stars or icons.
            if (Prop_RoleTableData is not { } role) return;
            if (!ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(role.Id, out var servant, true))
            {
                GameDebugLog.LogError(ToString() + " Couldn't find this Id " + role.Id + " in CombatServant");
                return;
            }
            RefreshCardName(servant.Name);
            LoadServantStar();
            ImageExtend.SetRes(m_ImgOccupation, UtilityConfig.CommonSpritePath, "Common", "jobIcon_b_" + role.JobId.ToString(CultureInfo.InvariantCulture));
            ImageExtend.SetRes(m_ImgCardQuality, UtilityConfig.CommonSpritePath, "Common", "quality_" + servant.Quality.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>The name written top to bottom, one character a line.</summary>
        public void RefreshCardName(string cardName) => m_TxtCardName.Content = string.Join("\n", cardName.EnumerateRunes());

        public void LoadServantStar()
        {
            if (Prop_RoleTableData is not { } role) return;
            // Asks for as many stars as the role's quality. A null result becomes an empty list,
            // so StarCount and the loop below need no null test.
            m_ListServantStar = CommonVariable.LoadServantStars(m_StarParent, (int)role.Quality) ?? new List<GameObject>();
            // Stacks the stars downwards from 201 in steps of 50: the first sits at y 201, the
            // second at 151, the third at 101.
            for (int i = 0; i < m_ListServantStar.Count; i++)
                if (m_ListServantStar[i].Transform is RectTransform star) star.AnchoredPosition = new Vector2(0, StarTopY - StarStep * i);
        }

        /// <summary>Builds the page's model from the model template, at once.</summary>
        public void PreSetSkeletonAnim()
        {
            // Empties the parent first, so a repeated call does not put a second figure on top of
            // the old one.
            ParentSwitchCard.GameObject.DestroyAllChilds(true);
            // The callback fills this variable and the null test reads it straight after the load
            // call. The load therefore has to finish before it returns; a later callback would
            // leave the page without a model.
            GameObject? template = null;
            ResourceCenter.instance.loadSingleResource(
                new ResourceItem(UtilityConfig.PublicPrefabPath + ModelTemplate, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
                (obj, _, _) => template = obj as GameObject, null, null);
            if (template == null) return;
            m_CloneObjSwitchCard = GameObject.Instantiate(template, ParentSwitchCard, false);
            if (m_CloneObjSwitchCard != null) SetSkeletonAnim(m_CloneObjSwitchCard, false);
        }

        public void SetSkeletonAnim(GameObject? obj, bool isAnim)
        {
            // An armature already under the object, even an inactive one, means the figure is
            // built, and a second build is refused. A missing object or role row ends here too.
            if (obj == null || obj.GetComponentInChildren<Armature>(true) != null || Prop_RoleTableData is not { } role) return;
            if (!SkeletonAnimTableManager.Instance.TryGetValue(role.SkeletonAnimId, out var anim))
            {
                GameDebugLog.LogError(ToString() + " Couldn't find this id " + role.SkeletonAnimId + " in skeleton_anim_data");
                return;
            }
            // Stored before the build, so the later clean-up has the armature's name to release it
            // by.
            Prop_SkeletonAnimTableData = anim;
            Owner?.KeepPreviewModel(anim);
            // the card's name plate names the servant: a figure without art shows no name of its own
            var armature = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, obj, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
            obj.Name = role.Id.ToString(CultureInfo.InvariantCulture) + " " + role.Name;
            if (obj.Transform is RectTransform rt)
            {
                // Position and scale come from the role's own row, so figures can be fitted to the
                // page one by one in the table. The depth scale is kept as it was.
                rt.AnchoredPosition = new Vector2(role.DraftSwitchPosition.X, role.DraftSwitchPosition.Y);
                rt.SizeDelta = Vector2.Zero;
                rt.LocalScale = new Vector3(role.DraftSwitchScale, role.DraftSwitchScale, rt.LocalScale.Z);
            }
            // An empty or missing armature is not played, yet the object is still switched on
            // below.
            if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
            obj.SetActive(true);
        }

        public void DestroyChildsSkeletonAnim()
        {
            // Pages without a model leave at once, which matters because a page move calls this
            // for the pages outside the current one.
            if (ParentSwitchCard.ChildCount == 0) return;
            ParentSwitchCard.GameObject.DestroyAllChilds(true);
            m_CloneObjSwitchCard = null;
            // Destroying the children removes the objects; the skeleton data held under the
            // armature's name is cleared in this separate step.
            if (Prop_SkeletonAnimTableData is { } anim) SkeletonAnimExtend.ClearSkeletonAnimByName(anim.ArmatureName, emSkeletonAnimType.NPCANDBOUNDARY);
        }
    }
}
