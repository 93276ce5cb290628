/*
 * Draws one servant row of the line-up screen and turns pointer drags into placements. UpdateInfo
 * binds a unit and refreshes the row; a unit in the line-up also gets a figure, which the screen
 * sets on its station. A drag on the row either scrolls the list or pulls the figure out, decided
 * early in the drag by its direction, while a placed figure is dragged through handlers of its
 * own. Both ways end in the screen's OnDrop, which finds the station and sends the formation. Init
 * must run before UpdateInfo, and UpdateInfo before anything that reads ServantData.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogEmbattle
{
    /// <summary>
    /// One owned servant of the list: icon, name, power, level and job, the in-line-up mark, and the
    /// figure that is dragged onto the stations (made on demand from the row's "Character" template).
    /// </summary>
    public sealed class Servant : ZRUIListViewItem
    {
        public const float IconScale = 1.8f;
        public static readonly Vector3 CardPosition = new(0, -100, 0), ModelPosition = new(0, -370, 0);
        public static readonly Color ProtagonistColor = new(143 / 255f, 102 / 255f, 94 / 255f, 1f);

        /// <summary>
        /// Null until UpdateInfo; the drawing methods read it without a check.
        /// </summary>
        public CombatServant? ServantData;
        /// <summary>
        /// The draggable figure, null until Instantiate makes it and again after Dispose. It may be
        /// hidden while it still exists.
        /// </summary>
        public GameObject? Character;
        /// <summary>
        /// True while a drag that began on the row carries the figure; false means the drag belongs
        /// to the list.
        /// </summary>
        public bool canChange;
        /// <summary>
        /// Counts the moves of the current row drag as 0, 1 and 2, and stays at 2 from then on.
        /// </summary>
        public uint time;
        public Vector2 drag;
        /// <summary>
        /// roleSkinTemplate is the player's dressed model, kept by the row so that a later figure
        /// can use it again.
        /// </summary>
        public RoleSkin? roleSkin, roleSkinTemplate;

        private Button servantBtn = null!;
        private Text nameTxt = null!, jobNameTxt = null!, combatPowerTxt = null!, combatPowerNumberTxt = null!, levelTxt = null!, jobTxt = null!, embattleTxt = null!;
        private Image iconImg = null!, frameImg = null!, selecteImg = null!, embattleImg = null!, guideImg = null!;
        private GameObject characterTemplate = null!;
        /// <summary>
        /// The row and its guide image carry the list drag; figureRelay, made with the figure,
        /// carries the drag of a placed one.
        /// </summary>
        private Operation rowRelay = null!, guideRelay = null!;
        private Operation? figureRelay;

        /// <summary>
        /// Looked up at each use, so the row holds no reference to the screen.
        /// </summary>
        private static DialogEmbattle Screen => ZRUIHelper.Instance.GetInstance<DialogEmbattle>();

        public string ShownName => nameTxt.Content;

        public bool InLineUpMark => embattleImg.GameObject.ActiveSelf;

        public bool Selected => selecteImg.GameObject.ActiveSelf;

        /// <summary>
        /// Runs once per row object for lookups, fixed captions and the click; what depends on the
        /// unit waits for UpdateInfo.
        /// </summary>
        public override void Init()
        {
            base.Init();
            servantBtn = Child<Button>("ServantBtn");
            nameTxt = Child<Text>("ServantBtn/NameTxt");
            jobNameTxt = Child<Text>("ServantBtn/JobNameTxt");
            combatPowerTxt = Child<Text>("CombatPowerTxt");
            combatPowerNumberTxt = Child<Text>("CombatPowerNumberTxt");
            levelTxt = Child<Text>("LevelTxt");
            iconImg = Child<Image>("IconImg");
            frameImg = Child<Image>("FrameImg");
            selecteImg = Child<Image>("SelecteImg");
            embattleImg = Child<Image>("EmbattleImg");
            embattleTxt = Child<Text>("EmbattleImg/EmbattleTxt");
            _ = Child("GuideObj");
            guideImg = Child<Image>("GuideObj/GuideImg");
            jobTxt = Child<Text>("JobTxt");
            characterTemplate = Child("Character").GameObject;
            _ = Child("Character/Info");
            _ = Child<Text>("Character/Info/EmbattleCombatPower");
            _ = Child<Text>("Character/Info/EmbattleName");
            _ = Child<Image>("Character/Info/EmbattleJobImg");
            _ = Child("Character/CharacterPanel");
            var words = LanguageTableManager.Instance;
            embattleTxt.Content = words.GetContent(11452);
            jobTxt.Content = words.GetContent(10032);
            GameObject.SetActive(true);
            rowRelay = GameObject.GetOrAddComponent<Operation>();
            guideRelay = guideImg.GameObject.GetOrAddComponent<Operation>();
            servantBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// Binds a unit and redraws the row. ServantData has to be set before the calls below,
        /// since they all work from it, directly or through the figure.
        /// </summary>
        public void UpdateInfo(CombatServant unit)
        {
            jobNameTxt.Content = unit.JobName;
            ServantData = unit;
            UpdateText();
            UpdateHeadIcon();
            UpdateEmbattle();
            OperationEvent();
        }

        private bool IsProtagonist => ServantData?.Type == MonsterType.PROTAGONIST;

        /// <summary>
        /// The caption under the figure: break level 0 gives the bare name, 2 gives the name with
        /// "+2". The list row itself shows the name without the level.
        /// </summary>
        private string FigureName(CombatServant u)
        {
            string name = IsProtagonist ? UserInfo.Instance.strName ?? string.Empty : u.Name;
            return u.BreakLevel == 0 ? name : name + "+" + u.BreakLevel.ToString(CultureInfo.InvariantCulture);
        }

        public void UpdateText()
        {
            var u = ServantData!;
            var words = LanguageTableManager.Instance;
            // The protagonist goes by the player's own name, with an empty text when there is
            // none; other servants take their name and quality colour.
            if (IsProtagonist) nameTxt.Content = UserInfo.Instance.strName ?? string.Empty;
            else
            {
                nameTxt.Content = u.Name;
                CommonVariable.SetQualityColor(nameTxt, u.Quality);
            }
            combatPowerTxt.Content = words.GetContent(10035) + words.GetContent(10040);
            combatPowerNumberTxt.Content = u.CombatPower.ToString(CultureInfo.InvariantCulture);
            levelTxt.Content = u.Level.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Writes the figure's captions (name with break level, power, job icon).</summary>
        private void UpdateFigureText(GameObject figure)
        {
            var u = ServantData!;
            var words = LanguageTableManager.Instance;
            // A caption whose child or component is not in the figure is skipped, so a template
            // lacking one still works.
            var name = figure.Transform.Find("Info/EmbattleName")?.GameObject.GetComponent<Text>();
            if (name != null)
            {
                name.Content = FigureName(u);
                if (IsProtagonist) name.Color = ProtagonistColor;
                else CommonVariable.SetQualityColor(name, u.Quality);
            }
            var power = figure.Transform.Find("Info/EmbattleCombatPower")?.GameObject.GetComponent<Text>();
            if (power != null) power.Content = words.GetContent(10035) + words.GetContent(10040) + u.CombatPower.ToString(CultureInfo.InvariantCulture);
            var job = figure.Transform.Find("Info/EmbattleJobImg")?.GameObject.GetComponent<Image>();
            if (job != null) ImageExtend.SetRes(job, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + ((int)u.JobType).ToString(CultureInfo.InvariantCulture));
        }

        public void UpdateHeadIcon()
        {
            var u = ServantData!;
            // The protagonist's picture follows the avatar the player has chosen, not the unit's
            // own icon.
            string icon = IsProtagonist ? AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId) : u.Icon;
            CommonVariable.SetServantIcon(iconImg, icon, true, IconScale);
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + u.Quality.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>The mark, and for a servant in the line-up its figure on its station.</summary>
        public void UpdateEmbattle()
        {
            // Only draws the state of the unit. The screen's UpdateEmbattle, which takes a row and
            // a target, is the one that changes the map and sends the formation.
            characterTemplate.SetActive(false);
            selecteImg.GameObject.SetActive(false);
            // A row without a unit counts as not in the line-up, because null is not true.
            if (ServantData?.Embattle != true)
            {
                embattleImg.GameObject.SetActive(false);
                return;
            }
            embattleImg.GameObject.SetActive(true);
            // The figure must exist first: UpdatePositionType returns without recording the
            // station when Character is null.
            Instantiate();
            Screen.UpdatePositionType(this);
        }

        /// <summary>Makes the figure when the row has none: a card's armature, or the player's dressed model.</summary>
        public void Instantiate()
        {
            // An existing figure is kept as it is, hidden or not, so a caller that needs to see it
            // switches it on itself.
            if (Character != null && !Character.IsDestroyed) return;
            var u = ServantData!;
            // The template is on only while it is copied and is hidden again at once, so that the
            // row does not show it.
            characterTemplate.SetActive(true);
            Character = GameObject.Instantiate(characterTemplate, Transform);
            characterTemplate.SetActive(false);
            Character.SetActive(true);
            figureRelay = Character.GetOrAddComponent<Operation>();
            // The figure gets its own handlers because it leaves the row for a station or the move
            // panel. Dispose removes the same ones.
            figureRelay.RegisterEvent(null, OnDrag);
            figureRelay.RegisterDragEvent(OnBeginDrag, OnEndDrag);
            UpdateFigureText(Character);
            var panel = Character.Transform.Find("CharacterPanel")!;
            // A role missing from the table, or one with a scale of 0 or less, gets 1; a table
            // value of 0.8 is used as 0.8.
            float scale = RoleTableManager.Instance.TryGetValue(u.Id, out var role) && role.ServantEmbattleScale > 0 ? role.ServantEmbattleScale : 1f;
            // The protagonist shows the player's dressed model, other servants a skeleton
            // armature. The model is used again only while the skin system still holds this very
            // object under its id; otherwise a new one is built from the equipped skins.
            if (IsProtagonist)
            {
                // a model the skin system let go (the main screen clears them all as it hides) is destroyed at the frame's end
                if (roleSkinTemplate == null || roleSkinTemplate.IsDestroyed
                    || !ChangeSkinSystem.Instance.GetRoleSkin(roleSkinTemplate.Id, out var held) || !ReferenceEquals(held, roleSkinTemplate))
                {
                    var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkinIdList();
                    // Placement is left to the callback, which keeps the panel and scale of this
                    // figure.
                    roleSkinTemplate = ChangeSkinSystem.Instance.Create(skins, m => PlaceModel(m, panel, scale));
                    // The screen's field follows the newest model, so that it does not point to
                    // one already replaced.
                    Screen.roleSkin = roleSkinTemplate;
                }
                else PlaceModel(roleSkinTemplate, panel, scale);
                return;
            }
            // the plate under the figure names the servant: a figure without art shows no name of its own
            var armature = SkeletonAnimExtend.BuildSkeletonAnimById(u.SkeletonAnimId, panel.GameObject, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
            panel.LocalScale = new Vector3(scale, scale, 1);
            panel.LocalPosition = CardPosition;
            // a figure without art stands in as one silhouette the size of the panel it is given
            if (armature is { HasPictures: false })
            {
                armature.StandsIn = true;
                armature.PlaceholderBox = panel;
            }
            // Null and empty armatures have nothing to play and are passed over.
            if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        }

        private static void PlaceModel(RoleSkin model, RectTransform panel, float scale)
        {
            // As a callback this may find its model or panel already destroyed, and then there is
            // nothing left to place.
            if (model.IsDestroyed || panel.GameObject.IsDestroyed) return;
            model.GameObject.SetActive(true);
            // Parent first: the local position and scale written next are relative to the panel.
            model.Transform.SetParent(panel, false);
            model.Transform.LocalPosition = ModelPosition;
            model.Transform.LocalScale = new Vector3(scale, scale, 1);
            model.StandInBox = panel;
            model.PlayerAnimatorState(AnimatorState.Idle);
        }

        /// <summary>
        /// Hides but keeps the figure, so the next drag can show it again without building it.
        /// </summary>
        public void HideCharacter() => Character?.SetActive(false);

        /// <summary>Releases the figure: its armature, its drag handlers and the object.</summary>
        public void Dispose()
        {
            // A second call finds null and does nothing. The row's own drag handlers are not
            // touched here; UnEvent removes those.
            if (Character == null) return;
            if (!Character.IsDestroyed)
            {
                // the dressed model goes on to the row's next figure (Instantiate places it again): only a card's armature is let go
                Character.GetComponentsInChildren<Armature>(true).FirstOrDefault(static a => a.GameObject.GetComponentInParent<RoleSkin>() == null)?.Dispose();
                if (figureRelay != null)
                {
                    figureRelay.UnRegisterEvent(null, OnDrag);
                    figureRelay.UnRegisterDragEvent(OnBeginDrag, OnEndDrag);
                }
                GameObject.Destroy(Character);
            }
            // Cleared even when the object was already destroyed, so that the next Instantiate
            // builds a new figure.
            Character = null;
            figureRelay = null;
        }

        public void OperationEvent()
        {
            // Taken off before they are put on, because UpdateInfo can run many times on one row.
            // Registered twice, ScrollViewOnDrag would count two moves for one and upset the
            // choice of direction.
            UnEvent();
            foreach (var relay in new[] { rowRelay, guideRelay })
            {
                relay.RegisterEvent(null, ScrollViewOnDrag);
                relay.RegisterDragEvent(ScrollViewOnBeginDrag, ScrollViewOnEndDrag);
            }
        }

        /// <summary>
        /// Skips a relay that is not made yet or already destroyed, so it can be called before Init
        /// or late in teardown.
        /// </summary>
        public void UnEvent()
        {
            foreach (var relay in new[] { rowRelay, guideRelay })
            {
                if (relay == null || relay.IsDestroyed) continue;
                relay.UnRegisterEvent(null, ScrollViewOnDrag);
                relay.UnRegisterDragEvent(ScrollViewOnBeginDrag, ScrollViewOnEndDrag);
            }
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Emb_ListView);
            Screen.OnClickServant(this);
        }

        public void OnSlecte(bool selected) => selecteImg.GameObject.SetActive(selected);

        /// <summary>
        /// Null when the row is in no list or the list has no ScrollRect; the calls through it then
        /// do nothing.
        /// </summary>
        private ScrollRect? Scroll => listBoxReuse?.GetComponent<ScrollRect>();

        // ---- pulling a servant out of the list ----

        public void ScrollViewOnBeginDrag(PointerEventData? eventData)
        {
            // Starts the count again for this drag. The list is told of the beginning in either
            // case, since the direction is not known yet.
            time = 0;
            if (eventData != null) Scroll?.OnBeginDrag(eventData);
        }

        /// <summary>The first move decides: more vertical scrolls the list, otherwise the figure comes out and follows.</summary>
        public void ScrollViewOnDrag(PointerEventData? eventData)
        {
            if (eventData == null) return;
            drag = eventData.Delta;
            // The first call only raises time from 0 to 1, and the second one, here, settles the
            // direction for the whole drag. A delta of (3, 8) scrolls; (8, 3) pulls the figure
            // out, and so does a tie such as (5, 5).
            if (time == 1)
            {
                if (Math.Abs(drag.X) < Math.Abs(drag.Y)) canChange = false;
                else
                {
                    Instantiate();
                    // Instantiate may have returned a figure hidden by an earlier drop, so it is
                    // switched on here.
                    Character!.SetActive(true);
                    Screen.SetMovePanel(Character.Transform, eventData);
                    canChange = true;
                }
            }
            else if (time > 1)
            {
                // The settled drag goes one way only, so the list stands still while the figure
                // follows the pointer.
                if (canChange && Character != null) Screen.FollowPointer(Character.Transform, eventData);
                else Scroll?.OnDrag(eventData);
            }
            // Stops at 2, so the branch that decides runs once per drag.
            if (time < 2) time++;
        }

        public void ScrollViewOnEndDrag(PointerEventData? eventData)
        {
            // The list gets its end whichever way the drag went, to match the beginning it was
            // given.
            if (eventData != null) Scroll?.OnEndDrag(eventData);
            if (canChange) Screen.OnDrop(this);
            // Reset after the drop; otherwise a next drag that ends before its second move would
            // drop the figure again.
            canChange = false;
        }

        // ---- dragging a placed figure ----

        public void OnBeginDrag(PointerEventData? eventData)
        {
            // Lifts the figure from its station to the move panel, where it follows the pointer
            // until the drop.
            if (Character != null) Screen.SetMovePanel(Character.Transform, eventData);
        }

        public void OnDrag(PointerEventData? eventData)
        {
            if (Character != null) Screen.FollowPointer(Character.Transform, eventData);
        }

        /// <summary>
        /// Needs no check of its own: OnDrop returns when the unit or the figure is null. A servant
        /// dropped outside the stations leaves the line-up, while a placed protagonist goes back to
        /// its station.
        /// </summary>
        public void OnEndDrag(PointerEventData? eventData) => Screen.OnDrop(this);
    }
}
