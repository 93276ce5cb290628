/*
 * Draws the courtyard of one cat scene and handles collecting the awards that cats leave.
 * InitCourtyardCtrl must run before MianInfo, because it finds the list and the row template.
 * MianInfo takes the scene's entries from dialogCatData, shows entry 0 as the dish and gives the
 * following entries a row with toy and award handlers. An award click goes through GetAwardsBtn to
 * the server; the reply refills the award lists in DialogCatData, which GetAwardTrue then shows.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogCat
{
    public const string NoAwardTip = "未有奖励领取";

    /// <summary>The animation of a cat without a row or with an action outside 1 to 8.</summary>
    public const uint NoCatAnimation = 80000;

    /// <summary>Positions a scene draws, after its dish.</summary>
    public const int ScenePositions = 5;

    /// <summary>
    /// Indexed by item id minus 600000, so the order matters and does not follow the numbers in the
    /// names: item 600005 gives index 5, icon_Royal_cat_14_2. The 26 names match the range that
    /// CatToyString accepts; extend both together.
    /// </summary>
    private static readonly ImmutableArray<string> s_toySprites =
    [
        "icon_Royal_cat_1_2", "icon_Royal_cat_2_2", "icon_Royal_cat_3_2", "icon_Royal_cat_4_2", "icon_Royal_cat_5_2", "icon_Royal_cat_14_2",
        "icon_Royal_cat_17_2", "icon_Royal_cat_15_2", "icon_Royal_cat_25_2", "icon_Royal_cat_11_2", "icon_Royal_cat_26_2", "icon_Royal_cat_22_2",
        "icon_Royal_cat_20_2", "icon_Royal_cat_10_2", "icon_Royal_cat_18_2", "icon_Royal_cat_13_2", "icon_Royal_cat_23_2", "icon_Royal_cat_8_2",
        "icon_Royal_cat_9_2", "icon_Royal_cat_19_2", "icon_Royal_cat_16_2", "icon_Royal_cat_6_2", "icon_Royal_cat_7_2", "icon_Royal_cat_12_2",
        "icon_Royal_cat_21_2", "icon_Royal_cat_24_2",
    ];

    private ZRUIListView catPosList = null!;
    private GameObject catObjTemplate = null!;
    /// <summary>
    /// The rows of the scene drawn last, in position order: index 0 holds position 1.
    /// </summary>
    private readonly List<ViewCatItem> viewCatItems = new();

    public IReadOnlyList<ViewCatItem> PositionRows => viewCatItems;
    public bool DishEmptyShown => dish.GameObject.ActiveSelf;
    public bool DishFoodShown => foodDish.GameObject.ActiveSelf;
    public float FeedingFill => feeding.FillAmount;
    public string PortionsLine => eatCouts.Content;

    /// <summary>The folder of the cat sprites and frame animations.</summary>
    public static string CatFolder => CommonVariable.BundlePath("Texture/UI/DialogCat/");

    private void InitCourtyardCtrl()
    {
        catPosList = Ctrl<ZRUIListView>("CatPosList");
        // Searched for under catPosList, so the list has to be found first.
        catObjTemplate = Child(catPosList, "CatObjItem").GameObject;
    }

    /// <summary>The sprite of toy 600000 + k (k 0 to 25); any other item has none.</summary>
    public static string CatToyString(uint itemId) => itemId is >= 600000 and <= 600025 ? s_toySprites[(int)(itemId - 600000)] : "";

    /// <summary>The animation of a cat's action: the action's column of its row; none for a cat without a row or an action outside 1 to 8.</summary>
    public static uint CatActionId(uint id, uint type)
    {
        if (!CatActionTableManager.Instance.TryGetValue(id, out var row)) return NoCatAnimation;
        // The number picks a column of the cat's row: 5 gives sleepActiont, while 0 or 9 matches
        // no case and gives NoCatAnimation.
        return (ActionType)type switch
        {
            ActionType.staticAction => row.staticAction,
            ActionType.sleepAction => row.sleepAction,
            ActionType.palyAction => row.palyAction,
            ActionType.staticActiont => row.staticActiont,
            ActionType.sleepActiont => row.sleepActiont,
            ActionType.palyActiont => row.palyActiont,
            ActionType.playHand => row.playHand,
            ActionType.onBox => row.onBox,
            _ => NoCatAnimation,
        };
    }

    /// <summary>The sound of a cat's action.</summary>
    public static UISoundEnum CatSound(int catAudioType) => catAudioType switch
    {
        1 or 4 => UISoundEnum.Cat_Dazed,
        2 or 5 => UISoundEnum.Cat_Sleep,
        3 or 6 => UISoundEnum.Cat_PlayBall,
        8 => UISoundEnum.Cat_DrillBox,
        _ => UISoundEnum.Cat_Grindingclaws,
    };

    /// <summary>Draws scene <paramref name="sceneIndex"/>: the dish, the visits left and a row per position (at most five).</summary>
    public void MianInfo(int sceneIndex)
    {
        // Cleared before the scene is looked up, so an unknown or empty scene leaves no rows of
        // the previous one. The dish, the bar and the portions line are not reached then and keep
        // their last state.
        catPosList.RemoveAll();
        viewCatItems.Clear();
        if (!dialogCatData.catscenePoslist.TryGetValue(sceneIndex, out var entries) || entries.Count == 0) return;
        var dishEntry = entries[0];
        // Type 0 shows the empty dish and type 2 the filled one; another type leaves both objects
        // as they were.
        if (dishEntry.setType == 0)
        {
            dish.GameObject.SetActive(true);
            foodDish.GameObject.SetActive(false);
        }
        else if (dishEntry.setType == 2)
        {
            dish.GameObject.SetActive(false);
            foodDish.GameObject.SetActive(true);
            CommonVariable.SetItemIcon(foodDish, dishEntry.id, true, 1.8f);
            foodDish.Transform.LocalScale = new Vector3(3, 3, 1);
        }
        // Divides as a float: 3 portions fill 0.6 of the bar, and 5 fill it.
        feeding.FillAmount = dishEntry.num / 5f;
        eatCouts.Content = LanguageTableManager.Instance.ReplaceWord(PortionsText, dishEntry.num.ToString(CultureInfo.InvariantCulture));
        CatComeCountsRefrensh();
        // Starts at 1 because entry 0 is the dish. Three entries give rows 1 and 2; eight entries
        // stop at row 5.
        for (int i = 1; i < entries.Count && i <= ScenePositions; i++)
        {
            var row = catPosList.AddItemForUnReUse<ViewCatItem>(catObjTemplate);
            row.CatInfo(entries[i], sceneIndex, (uint)i);
            // Old handlers are removed before new ones are added, so that one click cannot run a
            // handler twice.
            row.btn_toy.OnClick.RemoveAllListeners();
            row.btn_award.OnClick.RemoveAllListeners();
            // Copied to a local so that both handlers keep this number even if the row's posID
            // changes later.
            uint posID = row.posID;
            row.btn_toy.OnClick.AddListener(() => OnClickPropBtn(posID));
            row.btn_award.OnClick.AddListener(() => GetAwardsBtn(posID));
            viewCatItems.Add(row);
        }
        catPosList.GetContent().LocalPosition = Vector3.Zero;
        catPosList.RePostionForUnReUse();
    }

    public void GetAwardsBtn(uint id)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GetAwards);
        // Nothing is changed locally on the click: the position is emptied and the award lists are
        // filled when the server's reply is handled.
        ClientContext.Send(CmdRequestCatAward.Instance.Writer(currSceneIntex, id));
    }

    public void GetAwardTrue()
    {
        // Reads the lists of the latest award reply, where an id and its count share an index.
        // UpdateCatAwards fills them before it notifies, so an empty list means the reply held no
        // award.
        if (dialogCatData.awardsId.Count == 0)
        {
            TipManager.Instance.ShowTip(NoAwardTip);
            return;
        }
        // Fetched on first use and kept for later awards.
        dialogReward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
        // Passes copies, because DialogCatData clears and refills the same two lists on the next
        // award reply.
        dialogReward.UpdateRewardList(dialogCatData.awardsId.ToList(), dialogCatData.awardsCounts.ToList(), null, false, true, false, 0);
    }
}
