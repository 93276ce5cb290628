/*
 * Draws one position of a courtyard scene and answers taps on the cat sitting there. Init binds
 * the child controls and loads the coordinate row, so it must run before CatInfo. CatInfo takes a
 * position's data record and shows it as locked, empty, toy, cat or award, then moves the item to
 * its place. It also leaves the cat's id and action type in fields, which AudioAndTipCatClick
 * reads on a later tap to choose the sound and the handbook entry.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogCat
{
    /// <summary>
    /// One position of the courtyard: empty (a toy may go there), locked until a grade or VIP level, a toy, a cat playing one of its
    /// actions, or the award a cat left. Tapping the cat plays its sound and opens its handbook detail.
    /// </summary>
    public sealed class ViewCatItem : ZRUIListViewItem
    {
        /// <summary>The looping mark of an empty position.</summary>
        public const uint EmptyAnimation = 999981;

        /// <summary>
        /// The three factors are written to x and y of the local scale by CatInfo, with z kept at
        /// 1.
        /// </summary>
        public float catSacle = 0.5f;
        public float emptySacle = 0.6f;
        public float toyAndFoodSacle = 1.0f;
        public CatPosOpenTableData? openData;
        public OfficialIntroduceTableData? gradeData;
        public CatPosTableData? actionDate;
        public CatActionTableData? actionTypeDate;
        public RectTransform objItem = null!;
        public Button btn_toy = null!;
        public Button btn_award = null!;
        public Button cat_audio = null!;
        public Image fatCat = null!;
        public Image limit = null!;
        public Text txt = null!;
        public Image toyImage = null!;
        /// <summary>
        /// Key of the opening rule: the position number plus 5 for the second scene, so it runs
        /// from 1 to 10 over both scenes.
        /// </summary>
        public uint openId;
        public uint posID;
        public int sceneposID;
        public int catAudioType;
        public uint CatId;

        /// <summary>
        /// These properties read the game objects themselves, so they report what the last CatInfo
        /// or Init left visible and need no flag of their own.
        /// </summary>
        public bool LockShown => limit.GameObject.ActiveSelf;
        public string LockText => txt.Content;
        public bool ToyButtonShown => btn_toy.GameObject.ActiveSelf;
        public bool AwardShown => btn_award.GameObject.ActiveSelf;
        public bool CatShown => fatCat.GameObject.ActiveSelf;
        public bool ToyShown => toyImage.GameObject.ActiveSelf;
        public Vector3 Place => objItem.LocalPosition;

        public override void Init()
        {
            objItem = Child("ObjItem");
            btn_toy = Child<Button>("ObjItem/Toy");
            btn_award = Child<Button>("ObjItem/GetAward");
            fatCat = Child<Image>("ObjItem/FatCatOne");
            // The button sits on the same object as the cat's image, so hiding fatCat also takes
            // the tap target away.
            cat_audio = Child<Button>("ObjItem/FatCatOne");
            limit = Child<Image>("ObjItem/Limit");
            txt = Child<Text>("ObjItem/Limit/Txt");
            toyImage = Child<Image>("ObjItem/ToyImage");
            // Row 1 carries the coordinates of all ten positions. If actionDate ends up null,
            // posCatItem returns an empty list and the item is not moved.
            CatPosTableManager.Instance.TryGetValue(1, out actionDate);
            cat_audio.OnClick.AddListener(AudioAndTipCatClick);
            limit.GameObject.SetActive(true);
        }

        /// <summary>Whether the player's grade or VIP level opens the position.</summary>
        public static bool IsOpenPostion(CatPosOpenTableData openData) => openData.openType switch
        {
            0 => UserInfo.Instance.OfficialGrade >= openData.grade,
            1 => UserInfo.Instance.dwUserVipLevel >= openData.vipLevel,
            _ => false,
        };

        /// <summary>The coordinates of position <paramref name="i"/> (1 to 5) of a scene: the first scene's, else the second's.</summary>
        public List<float> posCatItem(int sceneid, uint i)
        {
            // An empty list means "no place known"; PlaceItem checks the count before it reads a
            // coordinate.
            if (actionDate == null) return new();
            return (sceneid == 0, i) switch
            {
                (true, 1) => actionDate.posOne,
                (true, 2) => actionDate.posTwo,
                (true, 3) => actionDate.posThree,
                (true, 4) => actionDate.posFour,
                (true, 5) => actionDate.posFive,
                (false, 1) => actionDate.posSix,
                (false, 2) => actionDate.posSeven,
                (false, 3) => actionDate.posEight,
                (false, 4) => actionDate.posNine,
                (false, 5) => actionDate.posTen,
                _ => new(),
            };
        }

        /// <summary>
        /// Expects setObj from 1 to 5 and sceneObj 0 or 1. The item keeps its objects between
        /// calls, so each handled state switches off what the others switched on.
        /// </summary>
        public void CatInfo(cl_CatDataType catPosinfo, int sceneObj, uint setObj)
        {
            // Position 3 gives 3 in scene 0 and 3 + 5 * 1 = 8 in scene 1.
            openId = setObj + 5 * (uint)sceneObj;
            posID = setObj;
            sceneposID = sceneObj;
            // Without an opening rule the item keeps its earlier look and place, although the
            // three ids above already name the new position.
            if (!CatPosOpenTableManager.Instance.TryGetValue(openId, out var open) || open == null) return;
            openData = open;
            // The lock appears only over an empty position: one that already holds something is
            // drawn even if the player's grade or VIP level would not open it.
            if (!IsOpenPostion(open) && catPosinfo.setType == 0)
            {
                limit.GameObject.SetActive(true);
                txt.Content = open.describe ?? "";
                btn_toy.GameObject.SetActive(false);
                fatCat.GameObject.SetActive(false);
                btn_award.GameObject.SetActive(false);
                toyImage.GameObject.SetActive(false);
                PlaceItem();
                return;
            }
            limit.GameObject.SetActive(false);
            // A setType without a case changes only the lock; the four objects below it stay as
            // they were.
            switch (catPosinfo.setType)
            {
                case 0:
                    btn_toy.GameObject.SetActive(true);
                    CommonVariable.SetSpriteAnimation(btn_toy.GetComponent<Image>(), CatFolder, EmptyAnimation, EmptyAnimation.ToString(CultureInfo.InvariantCulture), true, null);
                    btn_toy.Transform.LocalScale = new Vector3(emptySacle, emptySacle, 1);
                    fatCat.GameObject.SetActive(false);
                    btn_award.GameObject.SetActive(false);
                    toyImage.GameObject.SetActive(false);
                    break;
                case 1:
                    btn_toy.GameObject.SetActive(false);
                    fatCat.GameObject.SetActive(false);
                    btn_award.GameObject.SetActive(false);
                    toyImage.GameObject.SetActive(true);
                    ImageExtend.SetRes(toyImage, CatFolder, "DialogCat", CatToyString(catPosinfo.id));
                    toyImage.Transform.LocalScale = new Vector3(toyAndFoodSacle, toyAndFoodSacle, 1);
                    break;
                case 3:
                    // Kept for AudioAndTipCatClick, which runs long after this record has been
                    // drawn.
                    catAudioType = (int)catPosinfo.catActionType;
                    fatCat.GameObject.SetActive(true);
                    // The animation depends on both the cat and its action; the one number serves
                    // as id and, in decimal text, as name.
                    uint anim = CatActionId(catPosinfo.catId, catPosinfo.catActionType);
                    CatActionTableManager.Instance.TryGetValue(catPosinfo.catId, out actionTypeDate);
                    CommonVariable.SetSpriteAnimation(fatCat, CatFolder, anim, anim.ToString(CultureInfo.InvariantCulture), true, null);
                    fatCat.Transform.LocalScale = new Vector3(catSacle, catSacle, 1);
                    btn_toy.GameObject.SetActive(false);
                    toyImage.GameObject.SetActive(false);
                    btn_award.GameObject.SetActive(false);
                    CatId = catPosinfo.catId;
                    break;
                case 4:
                    btn_toy.GameObject.SetActive(false);
                    toyImage.GameObject.SetActive(false);
                    fatCat.GameObject.SetActive(false);
                    btn_award.GameObject.SetActive(true);
                    break;
            }
            PlaceItem();
        }

        /// <summary>
        /// Fewer than two coordinates leave the item where it is. A list of 120, -40 puts it at
        /// (120, -40, 0) relative to its parent.
        /// </summary>
        private void PlaceItem()
        {
            var xy = posCatItem(sceneposID, posID);
            if (xy.Count >= 2) objItem.LocalPosition = new Vector3(xy[0], xy[1], 0);
        }

        /// <summary>
        /// The sound plays on each tap, but the detail opens only if the cat has a handbook row and
        /// the player's data holds an entry for it, whose count is shown.
        /// </summary>
        public void AudioAndTipCatClick()
        {
            CommonVariable.Press(cat_audio, null, shieldSeconds: 2f);
            PWAudioPlayer.Instance.PlayUIAudio(CatSound(catAudioType));
            var cats = ZRDataSubjectManager.Instance.GetData<DialogCatData>();
            if (CatHandbookTableManager.Instance.TryGetValue(CatId, out var row) && row != null && cats.NewhangbookListDataDic.TryGetValue(CatId, out var entry))
            {
                var screen = ZRUIHelper.Instance.GetInstance<DialogCat>();
                screen.CatHandBookShow(row, entry.counts);
                // Marks the detail as lying over the courtyard, so UpdateSkeletonAnimOne(false)
                // later clears its curtains without bringing back those of a store or the
                // handbook.
                screen.setPanelLevel = 0;
            }
        }
    }
}
