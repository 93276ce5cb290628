/*
 * Turns one feeding reply from the server into the five progress bars and the right panel.
 * InitAttributeCtrl stores the controls in two dictionaries keyed by control name, and SlotOf maps
 * an attribute type to those keys for the servant's job. A reply for a servant no longer shown is
 * not drawn; the current servant's state is asked for instead. The field attributeType picks which
 * of the two right panels is filled, and OnMode switches it and redraws from the values kept in
 * gardenData, without a new request.
 */
namespace Client;

/// <summary>The five progress items and the right panel: stage names and gains, or the stage-linked bonuses.</summary>
public sealed partial class DialogServantEatFood
{
    /// <summary>
    /// Language ids: the first stands in for a stage name at stage 0, the second replaces the
    /// progress numbers when no higher stage exists.
    /// </summary>
    public const uint StageZeroText = 11614, TopStageText = 11615;
    public const string ReachedColor = "<color=#AC5514>";

    private sealed record ProgressItem(Button Item, Image Fill, Text Percent, Text Stage, Text Name);

    /// <summary>
    /// The keys of both dictionaries are control names and must match the strings SlotOf returns; a
    /// renamed control has to change in both places or the lookup throws.
    /// </summary>
    private readonly Dictionary<string, ProgressItem> progressItems = new();
    private readonly Dictionary<string, (Text State, Text Num)> stateTexts = new();
    private Toggle eatFoodAttri = null!, eatFoodStageAttri = null!;
    private Image eatFoodAttriImg = null!, eatFoodStageAttriImg = null!;

    /// <summary>
    /// These readers index the dictionaries directly, so they throw for an unknown name and before
    /// Init has run.
    /// </summary>
    public string StageOf(string item) => progressItems[item].Stage.Content;
    public string ProgressOf(string item) => progressItems[item].Percent.Content;
    public float FillOf(string item) => progressItems[item].Fill.FillAmount;
    public string StateOf(string state) => stateTexts[state].State.Content;
    public string GainOf(string state) => stateTexts[state].Num.Content;

    /// <summary>
    /// Has to run before SetToggleFunction, which attaches its listeners to the two toggles stored
    /// here.
    /// </summary>
    private void InitAttributeCtrl()
    {
        foreach (string name in new[] { "HpItem", "AttackItem", "PhysicalDefenseItem", "MagicDefenseItem", "SpeedItem" })
        {
            var item = Ctrl<ZRUIButton>(name).button;
            progressItems[name] = new ProgressItem(item, Child(item, "ItemNum").GameObject.GetComponent<Image>()!, Child(item, "ItemNumTextPercent").GameObject.GetComponent<Text>()!,
                Child(item, "ItemStage/Text").GameObject.GetComponent<Text>()!, Child(item, "ItemNameTxt").GameObject.GetComponent<Text>()!);
        }
        foreach (string name in new[] { "HpState", "AttackState", "PhyDefState", "MgcDefState", "SpeedState" })
        {
            var state = Ctrl<ZRUIText>(name).text;
            stateTexts[name] = (state, Child(state, "Text").GameObject.GetComponent<Text>()!);
        }
        var single = Ctrl<ZRUICheckBox>("ToggleSingle");
        var suit = Ctrl<ZRUICheckBox>("ToggleSuit");
        (eatFoodAttri, eatFoodStageAttri) = (single.checkBox, suit.checkBox);
        eatFoodAttriImg = Child(single, "Background").GameObject.GetComponent<Image>()!;
        eatFoodStageAttriImg = Child(suit, "Background").GameObject.GetComponent<Image>()!;
    }

    /// <summary>The progress item, need slot and state text of an attribute type for the servant's job; null when not shown.</summary>
    private (string Item, int Slot, string State)? SlotOf(AttributeType type) => type switch
    {
        AttributeType.ATTACK when IsPhysical => ("AttackItem", 1, "AttackState"),
        AttributeType.MAGIC_ATTACK when !IsPhysical => ("AttackItem", 1, "AttackState"),
        AttributeType.DEFENSE => ("PhysicalDefenseItem", 2, "PhyDefState"),
        AttributeType.MAGIC_DEFENSE => ("MagicDefenseItem", 3, "MgcDefState"),
        AttributeType.SPEED => ("SpeedItem", 4, "SpeedState"),
        AttributeType.HP => ("HpItem", 0, "HpState"),
        _ => null,
    };

    /// <summary>
    /// The last case answers hp for any type not named above, so callers first drop the types that
    /// are not shown by asking SlotOf.
    /// </summary>
    private string LabelOf(AttributeType type) => type switch
    {
        AttributeType.ATTACK => attack,
        AttributeType.MAGIC_ATTACK => mgcAttack,
        AttributeType.DEFENSE => phyDef,
        AttributeType.MAGIC_DEFENSE => mgcDef,
        AttributeType.SPEED => speed,
        _ => hp,
    };

    /// <summary>The quality the needs are multiplied by: 5 for the protagonist, the role's quality, 0 without a row.</summary>
    public static uint QualityOf(uint servantId) =>
        RoleTableManager.Instance.TryGetValue(servantId, out var role) ? (role.RoleType == MonsterType.PROTAGONIST ? 5u : role.Quality) : 0u;

    /// <summary>The experience stage <paramref name="stage"/>'s next row asks of a slot, times the quality's multiplier (qualities 3 to 5; else 0).</summary>
    public static float NeedOf(EatFoodTableData next, int slot, uint quality)
    {
        // Qualities 3, 4 and 5 read coefficients 0, 1 and 2. The range test comes first because
        // quality is unsigned: 2 - 3 would wrap to a huge number instead of going negative. With
        // quality 4, a coefficient of 1.5 and a base need of 200, the result is 300.
        float c = quality is >= 3 and <= 5 && quality - 3 < next.qualityLinkedCoefficient.Count ? next.qualityLinkedCoefficient[(int)quality - 3] : 0;
        uint n = slot < next.attributeStageNeedExp.Count ? next.attributeStageNeedExp[slot] : 0;
        return c * n;
    }

    private void UpdateCurCharacterAttributeUI(uint servantId, Dictionary<AttributeType, ServantEatAttributeInfo> pairs)
    {
        uint q = QualityOf(servantId);
        // The player may have stepped to another servant while the request was under way. Drawing
        // the late reply would put one servant's progress under another's name, so it is dropped
        // and the shown servant is asked for again.
        if (curCombatServant == null || servantId != curCombatServant.Id)
        {
            if (curCombatServant != null) ClientContext.Send(CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(curCombatServant.Id));
            return;
        }
        // Model and name are drawn here and not when stepping, so they change together with the
        // bars once the reply has arrived.
        UpdateCharacterPanelData(curCombatServant);
        servantName.Content = curCombatServant.Type == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : curCombatServant.Name;
        if (curCombatServant.Type != MonsterType.PROTAGONIST) CommonVariable.SetQualityColor(servantName, curCombatServant.Quality);
        onTheScene.SetActive(curCombatServant.Embattle);
        // After a servant list notice the power text already holds the newer value, while
        // curCombatServant is still the older view; writing its power here would put the old
        // number back.
        if (!isServantUpdate) servantPowerNum.Content = N(curCombatServant.CombatPower);
        var stages = EatFoodTableManager.Instance;
        foreach (var (type, info) in pairs)
        {
            // Skips the attack kind the servant's job does not use, so it cannot overwrite the
            // other kind in the shared attack item.
            if (SlotOf(type) is not { } slot) continue;
            var item = progressItems[slot.Item];
            if (slot.Item == "AttackItem")
            {
                item.Name.Content = LabelOf(type);
                // Index 1 is the attack filter by the order of s_kinds; reordering that table
                // would relabel a different filter.
                Child(kindToggles[1].Toggle, "Label").GameObject.GetComponent<Text>()!.Content = LabelOf(type);
            }
            if (info.attributeStage == 0) item.Stage.Content = LanguageTableManager.Instance.GetContent(StageZeroText);
            else if (stages.TryGetValue(info.attributeStage, out var reached)) item.Stage.Content = reached.stageChinese;
            // Progress is measured towards the stage after the reached one. Without a row for it
            // the top is reached: the bar is full and a text replaces the numbers.
            if (!stages.TryGetValue(info.attributeStage + 1, out var next))
            {
                item.Fill.FillAmount = 1;
                item.Percent.Content = LanguageTableManager.Instance.GetContent(TopStageText);
                continue;
            }
            float need = NeedOf(next, slot.Slot, q);
            // A need of 0 counts as full and avoids the division. Progress 150 of a need of 300
            // fills half the bar and reads "150/300"; progress above the need is capped in the bar
            // but not in the text.
            item.Fill.FillAmount = need > 0 ? Math.Min(1f, info.attributeProgress / need) : 1;
            item.Percent.Content = N(info.attributeProgress) + "/" + N((long)Math.Floor(need));
        }
    }

    private void UpdateRightAttributeUI(uint servantId, Dictionary<AttributeType, ServantEatAttributeInfo> pairs, Dictionary<AttributeType, uint> attributeAdd, uint attributeStageAchieve)
    {
        if (curCombatServant == null || servantId != curCombatServant.Id)
        {
            if (curCombatServant != null) ClientContext.Send(CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(curCombatServant.Id));
            return;
        }
        var stages = EatFoodTableManager.Instance;
        // Mode 0 shows the stage name and total gain per attribute and hides the stage list, mode
        // 1 fills that list, and any other value leaves the panel as it is.
        if (attributeType == 0)
        {
            listViewStageAttribute.GameObject.SetActive(false);
            foreach (var (type, info) in pairs)
            {
                if (SlotOf(type) is not { } slot) continue;
                var (state, num) = stateTexts[slot.State];
                if (info.attributeStage == 0) state.Content = LanguageTableManager.Instance.GetContent(StageZeroText);
                else if (stages.TryGetValue(info.attributeStage, out var row)) state.Content = ReachedColor + row.stageChinese + "</color>";
                if (attributeAdd.TryGetValue(type, out uint total)) num.Content = LabelOf(type) + "+" + N(total);
            }
            return;
        }
        if (attributeType != 1) return;
        listViewStageAttribute.GameObject.SetActive(true);
        // The rows are built anew on each redraw, so the old ones must go first or every reply
        // would add the stages again.
        listViewStageAttribute.RemoveAll();
        foreach (var (_, row) in stages)
        {
            if (row.stageNum == 0) continue;
            var linked = listViewStageAttribute.AddItemForUnReUse<StageLinkedAttributeItem>(stageLinkedAttribute);
            if (row.attributeAdded.Count == 0 || !AttributeTableManager.Instance.TryGetValue(row.attributeAdded[0], out var a)) continue;
            // The table names one attack kind for all servants. It is swapped for the kind of this
            // servant's job: a physical servant reads the magic attack bonus as attack, and the
            // other way round.
            string name = IsPhysical && a.Name == mgcAttack ? attack : !IsPhysical && a.Name == attack ? mgcAttack : a.Name;
            uint amount = row.attributeAddedNum.Count > 0 ? row.attributeAddedNum[0] : 0;
            linked.UpdateStageLinkedAttributeItemInfo((uint)row.stageNum, name + "+" + N(amount), attributeStageAchieve);
        }
        listViewStageAttribute.RePostionForUnReUse();
    }

    private void OnMode(int mode)
    {
        PlayVoice();
        attributeType = mode;
        eatFoodAttriImg.GameObject.SetActive(mode == 0);
        eatFoodStageAttriImg.GameObject.SetActive(mode == 1);
        // Passing the current servant's own id makes the ownership check succeed, so switching
        // modes redraws at once.
        if (curCombatServant != null) UpdateRightAttributeUI(curCombatServant.Id, gardenData.pairsForUse, gardenData.totalHistoryAttributeAdd, gardenData.attributeStageAchieve);
    }

    /// <summary>The progress item a feeding's attribute name flies its stars to; none for other names.</summary>
    private Button? ItemOf(string attributeName) => attributeName switch
    {
        "法攻" or "物攻" => progressItems["AttackItem"].Item,
        "法防" => progressItems["MagicDefenseItem"].Item,
        "物防" => progressItems["PhysicalDefenseItem"].Item,
        "生命" => progressItems["HpItem"].Item,
        "速度" => progressItems["SpeedItem"].Item,
        _ => null,
    };
}
