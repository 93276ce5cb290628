/*
 * Draws the training panel from the order and level held in the bond data. UpdateTrainPanel is the
 * entry: it looks up the table rows, stores the current one for CostRow and UpdateAttributeList,
 * then redraws hearts, loops, texts, cost and attributes. LoadTrainHearts rebuilds the ring and
 * owns the glint timer, whose handler walks the hearts built last, so the timer has to stop before
 * they are destroyed. PlayAdvanceFrameAnimation stands apart: it plays once and then runs a
 * callback, which after a successful advance is UpdateTrainPanel.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogKechienTrain
{
    public const uint StarPointAtlas = 999967, WhiteLightAtlas = 999966, AdvanceAtlas = 999957, HeartGlintAtlas = 999965;
    public const string HeartTemplateName = "TrainHeart";
    public const int StarPointFps = 6, WhiteLightFps = 10, HeartGlintMs = 2000;

    /// <summary>Where the hearts of the order's levels 1 to 10 sit on the ring.</summary>
    public static readonly ImmutableArray<Vector2> HeartPositions =
    [
        new(-25.9f, 179.8f), new(80.1f, 149.2f), new(142.8f, 56.4f), new(142.9f, -51.2f), new(80.0f, -141.9f),
        new(-25.8f, -177.9f), new(-132.9f, -142.1f), new(-195.4f, -51.3f), new(-194.9f, 56.1f), new(-132.3f, 148.9f),
    ];

    /// <summary>
    /// The project prefix is cut off because the sprite folder is given relative to Resources.
    /// </summary>
    private static string AnimationFolder => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogKechien/";

    /// <summary>The whole panel from the current position; a missing row leaves it as it was.</summary>
    public void UpdateTrainPanel()
    {
        var trains = KechienTrainTableManager.Instance;
        uint order = m_DialogKechienData.KechienTrainOrder, lv = m_DialogKechienData.KechienTrainLv;
        if (!trains.TryGetValueByOrderLv(order, lv, out var current)) return;
        // Stored before the other two lookups because CostRow and UpdateAttributeList read this
        // field, not the local. No control changes until all three lookups have succeeded.
        m_TrainTableData = current;
        if (!trains.TryGetListValueByOrder(order, out var rows)) return;
        if (!trains.TryGetHighestLvValueByOder(order, out var highest)) return;
        m_HighestTrainTableData = highest;
        LoadTrainHearts(rows);
        // The star loop runs from level 4 and the white light from level 7; below that PlayLoop
        // hides the image.
        PlayStarPointFrameAnimation(lv > 3);
        PlayWhiteLightFrameAnimation(lv > 6);
        // Level 3 in an order whose highest level is 10 fills 0.3 of the bar. A highest level of 0
        // would divide by zero, so it gives an empty bar.
        m_ImgProgressBar.FillAmount = highest.Lv == 0 ? 0f : (float)lv / highest.Lv;
        m_TxtProgress.Content = m_TxtCurOrderLv.Content = OrderLv(current);
        m_TxtOrder.Content = LanguageTableManager.Instance.ReplaceWord(Word(OrderId), current.OrderStr);
        // CostRow normally gives the next row, so the icon shows what the coming step costs. The
        // local is captured by the click handler, which therefore opens the item that was drawn.
        var cost = CostRow() ?? current;
        CommonVariable.LoadItemIcon(m_ObjConsumeItem, cost.TrainItemId, cost.TrainItemNum.ToString(CultureInfo.InvariantCulture), true, Vector3.Zero, false,
            () => ItemTips.Show(cost.TrainItemId, false, null));
        // The limit is taken from the order's highest row, not from the current one. With a limit
        // of 40, a player at 39 sees the condition and a player at 40 does not.
        bool locked = UserInfo.Instance.dwUserLevel < highest.TrainLvLimit;
        m_TxtUnlockCondition.GameObject.SetActive(locked);
        m_TxtUnlockCondition.Content = locked ? LanguageTableManager.Instance.ReplaceWord(Word(UnlockConditionId), highest.TrainLvLimit.ToString(CultureInfo.InvariantCulture)) : string.Empty;
        m_TxtNextOrderLv.Content = trains.TryGetNextValueByOrderLv(order, lv, out var next) ? OrderLv(next) : string.Empty;
        UpdateAttributeList();
        UpdateItem();
    }

    private static string OrderLv(KechienTrainTableData row) =>
        LanguageTableManager.Instance.ReplaceWords(Word(OrderLvId), new object?[] { row.OrderStr, row.Lv.ToString(CultureInfo.InvariantCulture) });

    /// <summary>One heart per level of the order but its lowest, lit up to the current level; from level 7 a glint every 2 s.</summary>
    public void LoadTrainHearts(List<KechienTrainTableData>? rows)
    {
        // The old timer stops first, because its handler uses the hearts destroyed on the next
        // line. This also keeps repeated redraws from leaving several timers running.
        DisposeHeartTimer();
        m_AreaTrainHeart.GameObject.DestroyAllChilds(true);
        m_ListTrainHeart.Clear();
        // Null rows leave an empty ring and no timer.
        if (rows == null) return;
        // Starts at 1 to leave out the first row, which relies on the rows being sorted with the
        // lowest level first. Eleven rows give ten hearts, and heart 1 uses HeartPositions[0].
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            // At order 2, level 3, the order 2 rows of levels 1 to 3 are lit and those from level
            // 4 on are not.
            bool unlock = m_DialogKechienData.KechienTrainOrder >= row.Order && m_DialogKechienData.KechienTrainLv >= row.Lv;
            // An eleventh or later heart has no place on the ring and goes to the centre.
            var position = i <= HeartPositions.Length ? HeartPositions[i - 1] : Vector2.Zero;
            if (LoadSingleTrainHearts(i, position, unlock) is { } heart) m_ListTrainHeart.Add(heart);
        }
        // This is the same limit as the "> 6" test in LoadSingleTrainHearts, which gives lit
        // hearts their glint. Change both together, or the timer runs with nothing to show.
        if (m_DialogKechienData.KechienTrainLv >= 7)
        {
            m_TimerLittleHeartFrameAnime = new Timer(HeartGlintMs, int.MaxValue);
            m_TimerLittleHeartFrameAnime.addEventListener(ZREventDispatchType.EVENT_TIMER, TrainHeartTimerEnd);
            m_TimerLittleHeartFrameAnime.Start();
        }
    }

    public TrainHeart? LoadSingleTrainHearts(int index, Vector2 anchoredPostion, bool isUnlock)
    {
        GameObject? template = null;
        // The callback fills the local that is tested right after this call, so a heart appears
        // only if the load has finished by the time the call returns.
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + HeartTemplateName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, name, a) => template = obj as GameObject, null, null);
        if (template == null || template.IsDestroyed) return null;
        var copy = GameObject.Instantiate(template);
        var heart = copy.GetOrAddComponent<TrainHeart>();
        heart.IsUnlock = isUnlock;
        copy.Transform.SetParent(m_AreaTrainHeart, false);
        copy.Name = "Heart " + index.ToString(CultureInfo.InvariantCulture);
        // Placed after SetParent, because an anchored position is measured against the parent's
        // rectangle.
        if (copy.Transform is RectTransform rt) rt.AnchoredPosition = anchoredPostion;
        heart.UnlockTrainHeart = copy.Transform.Find("UnlockTrainHeart")?.GameObject;
        heart.UnlockTrainHeart?.SetActive(isUnlock);
        if (copy.Transform.Find("HeartWhiteLightImg")?.GameObject.GetComponent<Image>() is { } glint)
        {
            // Only a lit heart at level 7 or above gets a glint animation. For the others the
            // field stays null, and the timer handler passes over them.
            if (isUnlock && m_DialogKechienData.KechienTrainLv > 6)
            {
                CommonVariable.SetSpriteAnimation(glint, AnimationFolder, HeartGlintAtlas, HeartGlintAtlas.ToString(CultureInfo.InvariantCulture), false, null);
                heart.SpriteAnimeWhiteLight = glint.GameObject.GetComponent<SpriteAnimation>();
            }
            // Hidden until the timer handler picks this heart.
            glint.GameObject.SetActive(false);
        }
        copy.SetActive(true);
        return heart;
    }

    /// <summary>Every glint stops; one lit heart picked at random glints.</summary>
    public void TrainHeartTimerEnd(object sender, ZREventArgs eventArgs)
    {
        // The pattern filters out hearts with no glint as well as glints already destroyed.
        foreach (var heart in m_ListTrainHeart)
            if (heart.SpriteAnimeWhiteLight is { IsDestroyed: false } glint)
            {
                glint.Stop();
                glint.GameObject.SetActive(false);
            }
        var lit = m_ListTrainHeart.Where(h => h.IsUnlock).ToList();
        if (lit.Count == 0) return;
        // Each lit heart has the same chance on every tick, so the same one can glint twice in a
        // row.
        if (lit[Random.Shared.Next(lit.Count)].SpriteAnimeWhiteLight is { IsDestroyed: false } picked)
        {
            picked.GameObject.SetActive(true);
            picked.Play();
        }
    }

    private void DisposeHeartTimer()
    {
        // With no timer this does nothing, so redrawing, hiding and destroying may all call it in
        // any order.
        if (m_TimerLittleHeartFrameAnime == null) return;
        // The listener is taken off before the timer is disposed, so no further tick reaches the
        // handler.
        m_TimerLittleHeartFrameAnime.removeEventListener(ZREventDispatchType.EVENT_TIMER, TrainHeartTimerEnd);
        m_TimerLittleHeartFrameAnime.Dispose();
        m_TimerLittleHeartFrameAnime = null;
    }

    public void PlayStarPointFrameAnimation(bool isPlay) => PlayLoop(m_ImgStarPoint, isPlay, StarPointAtlas, StarPointFps);

    public void PlayWhiteLightFrameAnimation(bool isPlay) => PlayLoop(m_ImgWhiteLight, isPlay, WhiteLightAtlas, WhiteLightFps);

    private static void PlayLoop(Image image, bool isPlay, uint atlas, int fps)
    {
        if (!isPlay)
        {
            // Hides the image but keeps its SpriteAnimation, which the next call with isPlay true
            // uses again.
            image.GameObject.SetActive(false);
            return;
        }
        var anim = image.GameObject.GetComponent<SpriteAnimation>();
        // Frames and speed are set up on the first play only; later calls find the component and
        // skip this.
        if (anim == null)
        {
            CommonVariable.SetSpriteAnimation(image, AnimationFolder, atlas, atlas.ToString(CultureInfo.InvariantCulture), true, null);
            anim = image.GameObject.GetComponent<SpriteAnimation>();
            if (anim != null) anim.fps = fps;
        }
        image.GameObject.SetActive(true);
        // A loop that is already running is left alone, so redrawing the panel does not throw it
        // back to its first frame.
        if (anim != null && !anim.bIsActive) anim.Play();
    }

    /// <summary>The one-shot advance animation; <paramref name="action"/> runs once at its end.</summary>
    public void PlayAdvanceFrameAnimation(bool isPlay, Action? action)
    {
        var image = m_ImgAdvanceFaAnime;
        var anim = image.GameObject.GetComponent<SpriteAnimation>();
        if (!isPlay)
        {
            // Stopping resets and hides the animation without running the action.
            anim?.ResetToBeagin();
            image.GameObject.SetActive(false);
            return;
        }
        if (anim == null)
        {
            // The end callback belongs to the action of this call. It destroys the SpriteAnimation
            // when it finishes, so the next advance finds none and registers a callback with its
            // own action.
            CommonVariable.SetSpriteAnimation(image, AnimationFolder, AdvanceAtlas, AdvanceAtlas.ToString(CultureInfo.InvariantCulture), false, () =>
            {
                var done = image.GameObject.GetComponent<SpriteAnimation>();
                done?.ResetToBeagin();
                if (done != null) GameObject.Destroy(done);
                image.GameObject.SetActive(false);
                var run = action;
                // Cleared before the call, so a second end event finds null and does nothing.
                action = null;
                run?.Invoke();
            });
            // Read again after the setup, and still null if that added no component.
            anim = image.GameObject.GetComponent<SpriteAnimation>();
        }
        image.GameObject.SetActive(true);
        if (anim == null)
        {
            // no frames to show: the panel follows at once
            image.GameObject.SetActive(false);
            action?.Invoke();
            return;
        }
        // Goes back to the first frame before playing, since this animation runs from start to
        // end.
        anim.ResetToBeagin();
        if (!anim.bIsActive) anim.Play();
    }

    /// <summary>The attributes of this level beside the next (both this level's at the very top).</summary>
    public void UpdateAttributeList()
    {
        // Reads the row stored by UpdateTrainPanel; while that is null the list is just emptied.
        m_ListViewAttribute.RemoveAll();
        foreach (var record in TrainAttributes(m_TrainTableData))
            m_ListViewAttribute.AddItemForUnReUse<AttributeItem>(m_ObjAttributeItem).RefreshItem(record);
        m_ListViewAttribute.RePostionForUnReUse();
    }

    /// <summary>The merged attribute ids of a row and its next row: the shorter row's ids first, then the other's missing ones.</summary>
    public static List<KechienTrainAttribute> TrainAttributes(KechienTrainTableData? current)
    {
        var list = new List<KechienTrainAttribute>();
        if (current == null) return list;
        // A NextId of 0 marks the top row. Its values fill both columns, so the list does not
        // suggest a further gain.
        if (current.NextId == 0)
        {
            foreach (var (id, value) in current.DicAttributes) list.Add(new KechienTrainAttribute(id, value, value));
            return list;
        }
        // If NextId is set but the next row cannot be found, the list stays empty.
        if (!KechienTrainTableManager.Instance.TryGetNextValueByOrderLv(current.Order, current.Lv, out var next)) return list;
        // On equal counts the next row goes first. With current {1: 10, 2: 5} and next {1: 12, 3:
        // 4}, the ids run 1, 3, 2.
        var (first, second) = current.DicAttributes.Count < next.DicAttributes.Count ? (current, next) : (next, current);
        var ids = first.DicAttributes.Keys.Concat(second.DicAttributes.Keys.Where(k => !first.DicAttributes.ContainsKey(k)));
        // An id missing from one row counts as 0 there. In that example the records are (1, 10,
        // 12), (3, 0, 4) and (2, 5, 0).
        foreach (uint id in ids) list.Add(new KechienTrainAttribute(id, current.DicAttributes.GetValueOrDefault(id), next.DicAttributes.GetValueOrDefault(id)));
        return list;
    }

    public void UpdateItem()
    {
        // The counted item comes from the constants table, not from the cost row, so this can run
        // on a bag change before the panel was ever drawn.
        uint id = KechienConstTableManager.Instance.GetUintValue(HeldItemConst);
        m_TxtHadConsumeItem.Content = LanguageTableManager.Instance.ReplaceWord(Word(HeldId), m_DialogItemData.GetItemCount(id).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One attribute at this level and the next.</summary>
    public sealed record KechienTrainAttribute(uint AttributeId, float CurAttributeNum, float NextAttributeNum);

    /// <summary>A heart of the ring: lit or not, and its glint.</summary>
    public sealed class TrainHeart : Component
    {
        public bool IsUnlock;
        public GameObject? UnlockTrainHeart;
        /// <summary>
        /// Null for an unlit heart and for any heart built below level 7.
        /// </summary>
        public SpriteAnimation? SpriteAnimeWhiteLight;
    }

    /// <summary>One attribute row: name, this level's value, the next level's.</summary>
    public sealed class AttributeItem : ZRUIListViewItem
    {
        public Text m_TxtAttributeName = null!, m_TxtCurAttributeContent = null!, m_TxtNextAttributeContent = null!;

        public override void Init()
        {
            base.Init();
            m_TxtAttributeName = Child<Text>("AttributeName");
            m_TxtCurAttributeContent = Child<Text>("CurAttributeContent");
            m_TxtNextAttributeContent = Child<Text>("NextAttributeContent");
            GameObject.SetActive(true);
        }

        public void RefreshItem(KechienTrainAttribute record)
        {
            // An attribute id without a table row leaves the three texts as they are.
            if (!AttributeTableManager.Instance.TryGetValue(record.AttributeId, out var row)) return;
            m_TxtAttributeName.Content = row.Describe;
            // Floor rounds down, not to the nearest: 12.9 shows as 12. The invariant culture keeps
            // the digits the same in every locale.
            m_TxtCurAttributeContent.Content = ((long)Math.Floor(record.CurAttributeNum)).ToString(CultureInfo.InvariantCulture);
            m_TxtNextAttributeContent.Content = ((long)Math.Floor(record.NextAttributeNum)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
