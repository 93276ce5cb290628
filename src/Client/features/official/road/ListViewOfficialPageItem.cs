/*
 * Shows one page of posts on the power road and passes clicks on to the dialog. Init finds the
 * controls once and files them by slot: keys 0 to 5 for the six buttons, key 6 for the lone last
 * post. DialogOfficialPowerRoad then calls UpdateOfficialRoadUI, which links a post id to each
 * slot in use and sets its lock, red dot and glow from the shared rank data. OnClickSelectOfficial
 * turns page and slot back into a post id, so both directions depend on the same formula,
 * FirstPost + PostsPerPage * page + slot.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>One page of the power road: six posts (pages 0 to 2) or the last post alone (page 3), each with its lock, red dot and glow by its reward state.</summary>
public sealed class ListViewOfficialPageItem : ZRUIListViewItem
{
    /// <summary>
    /// The ids must run without gaps: pages 0 to 2 hold 1001 to 1006, 1007 to 1012 and 1013 to
    /// 1018, which leaves 1019 for page 3.
    /// </summary>
    public const uint FirstPost = 1001, LastPost = 1019;
    /// <summary>
    /// SingleSlot is a dictionary key just past the six buttons, not a button index; selecting the
    /// last post takes button index 0.
    /// </summary>
    public const int PostsPerPage = 6, SingleSlot = 6, LastPage = 3;
    public static readonly Vector3 MarkerAt = new(0, -130, 0);

    public GameObject sixOfficialPanel = null!;
    public GameObject OneOfficialPanel = null!;
    public readonly Dictionary<int, OfficialComponents> officialComponents;
    public Image myOfficialStageTips = null!;
    public Text myOfficialStageTipsTxt = null!;
    private DialogOfficialRankData rankData = null!;
    private DialogOfficialPowerRoad powerRoad = null!;
    public int sortUI;

    public ListViewOfficialPageItem()
    {
        officialComponents = new Dictionary<int, OfficialComponents>();
    }

    public override void Init()
    {
        base.Init();
        sixOfficialPanel = Child("SixOfficialPanel").GameObject;
        OneOfficialPanel = Child("OneOfficialPanel").GameObject;
        myOfficialStageTips = Child<Image>("SixOfficialPanel/MyOfficialStageTips");
        myOfficialStageTipsTxt = Child<Text>("SixOfficialPanel/MyOfficialStageTips/MyOfficialStageTipsTxt");
        for (int i = 0; i < PostsPerPage; i++)
        {
            // A copy for each pass: the click closure would otherwise share the loop variable and
            // see 6 for every button.
            int slot = i;
            // The buttons are named from 1, the slots count from 0.
            string button = "SixOfficialPanel/OfficialButton" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var c = new OfficialComponents
            {
                sortLinked = i,
                officialBtn = Child<Button>(button),
                officialImage = Child<Image>(button + "/OfficialImage"),
                redDotImg = Child<Image>(button + "/RedDotImg"),
                effectImg = Child<Image>(button + "/EffectImg"),
                selectedImg = Child<Image>(button + "/SelectedImg"),
                officialText = Child<Text>(button + "/OfficialText"),
                lockImg = Child<Image>(button + "/LockImg"),
            };
            c.m_ClickEffect = c.effectImg.GameObject.GetComponent<ClickEffect>();
            c.officialBtn.OnClick.AddListener(() => OnClickSelectOfficial(slot));
            officialComponents[i] = c;
        }
        // This slot has only a red dot and a lock; its other parts are not set, so code that walks
        // over the slots must allow for null or skip it.
        officialComponents[SingleSlot] = new OfficialComponents
        {
            sortLinked = SingleSlot,
            redDotImg = Child<Image>("OneOfficialPanel/RedDotImg"),
            lockImg = Child<Image>("OneOfficialPanel/LockImg"),
        };
        rankData = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        // The page needs the dialog for the selection and for the list of all pages.
        powerRoad = ZRUIHelper.Instance.GetInstance<DialogOfficialPowerRoad>();
    }

    /// <summary>Fills the row as page <paramref name="sort"/> for a player at post <paramref name="officialId"/>.</summary>
    public void UpdateOfficialRoadUI(int sort, uint officialId)
    {
        // Each page has its own marker; it is hidden first and shown again only if one of the six
        // slots holds the player's post.
        myOfficialStageTips.GameObject.SetActive(false);
        sortUI = sort;
        sixOfficialPanel.SetActive(sort < LastPage);
        OneOfficialPanel.SetActive(sort >= LastPage);
        if (sort is >= 0 and < LastPage)
        {
            // On page 2 the slot 5 gets 1001 + 12 + 5 = 1018.
            for (int i = 0; i < PostsPerPage; i++) UpdateSixPanelOfficialContent(i, FirstPost + (uint)(PostsPerPage * sort + i), officialId);
            return;
        }
        if (sort != LastPage || !officialComponents.TryGetValue(SingleSlot, out var single)) return;
        // the last page's one slot links the last post, so the rebuild can select it
        single.officialIdLinked = LastPost;
        // A first answer from the player's post alone, so 1018 shows the lock; it stands only when
        // the server sent no state, else the lines below replace it.
        single.lockImg?.GameObject.SetActive(officialId < LastPost);
        if (!rankData.officialRoadRewards.TryGetValue(LastPost, out var state)) return;
        single.status = state;
        single.lockImg?.GameObject.SetActive(state == ButtonReceiveStatus.NOTMATCH);
        single.redDotImg?.GameObject.SetActive(state == ButtonReceiveStatus.CANBERECEIVED);
    }

    /// <summary>Fills one of the six slots with a post: icon, name, the own post's marker and the reward state's lock, red dot and glow.</summary>
    public void UpdateSixPanelOfficialContent(int index, uint targetOfficialId, uint selfOfficialId)
    {
        if (!officialComponents.TryGetValue(index, out var c))
        {
            GameDebugLog.LogError("number not in the Dictionary officialRoad!");
            return;
        }
        // Linked before the table checks, so the selection frame can find the slot even when the
        // post has no row.
        c.officialIdLinked = targetOfficialId;
        if (!OfficialPromoteTableManager.Instance.TryGetValue(targetOfficialId, out _) || !OfficialIntroduceTableManager.Instance.TryGetValue(targetOfficialId, out var post))
        {
            GameDebugLog.LogError("check the officialId officialRoad!");
            return;
        }
        ImageExtend.SetRes(c.officialImage, "ResourcesAB/Texture/UI/DialogOfficialRankVIP/", "DialogOfficialRankVIP", targetOfficialId.ToString(CultureInfo.InvariantCulture), true);
        if (c.officialText != null) c.officialText.Content = post.officialGradeText;
        if (selfOfficialId == targetOfficialId && c.officialBtn != null)
        {
            myOfficialStageTips.GameObject.SetActive(true);
            // The reference was taken in Init, so moving the marker under a button does not lose
            // it; its position is then set relative to that button.
            myOfficialStageTips.Transform.SetParent(c.officialBtn.Transform, false);
            myOfficialStageTips.Transform.AnchoredPosition3D = MarkerAt;
        }
        // Without a state from the server the lock, red dot and glow keep what they had.
        if (!rankData.officialRoadRewards.TryGetValue(targetOfficialId, out var state)) return;
        c.status = state;
        var animation = c.m_ClickEffect?.spriteAnimation;
        switch (state)
        {
            case ButtonReceiveStatus.CANBERECEIVED:
                c.lockImg?.GameObject.SetActive(false);
                c.redDotImg?.GameObject.SetActive(true);
                if (c.effectImg != null)
                {
                    c.effectImg.GameObject.SetActive(true);
                    c.effectImg.Transform.LocalScale = Vector3.One;
                }
                // The glow is animated only when the effect has at least one sprite and an
                // animation; otherwise the image is simply shown.
                if (c.m_ClickEffect is { lstSprite.Count: > 0 } effect && animation != null)
                {
                    // The frames have to be loaded before Play; each gets its own empty event
                    // list.
                    animation.InitSpriteInfo(effect.lstSprite.Select(s => new Gui.SpriteInfo(s, new List<AnimationEvent>())).ToList());
                    animation.loop = true;
                    animation.Play();
                }
                break;
            case ButtonReceiveStatus.HAVEBEENRECEIVED:
            case ButtonReceiveStatus.NOTMATCH:
                // The two states look alike except for the lock, which only NOTMATCH shows.
                c.lockImg?.GameObject.SetActive(state == ButtonReceiveStatus.NOTMATCH);
                c.redDotImg?.GameObject.SetActive(false);
                c.effectImg?.GameObject.SetActive(false);
                animation?.Stop();
                break;
        }
    }

    /// <summary>Selects slot <paramref name="btnIndex"/> of this page: only its post's frame shows, on every page, and the screen shows the post.</summary>
    public void OnClickSelectOfficial(int btnIndex)
    {
        // Page 1 with slot 2 gives 1001 + 6 + 2 = 1009.
        uint selected = FirstPost + (uint)(PostsPerPage * sortUI + btnIndex);
        // Stored before the dialog is refreshed below, as a claim sends this field.
        powerRoad.curSelectedOfficialId = selected;
        // The post selected before may be on another page, so the frames of all pages are set and
        // the old one goes out.
        foreach (var page in powerRoad.listViewOfficialPageItems)
            foreach (var (key, c) in page.officialComponents)
            {
                // The lone post of the last page has no selection frame.
                if (key == SingleSlot) continue;
                c.selectedImg?.GameObject.SetActive(c.officialIdLinked == selected);
            }
        powerRoad.UpdateRoadMainInterface(sortUI, selected);
    }
}
