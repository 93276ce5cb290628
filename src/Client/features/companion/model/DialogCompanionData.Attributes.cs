namespace Client;

// What the companions add to the player's servants: rough points converted into flat attributes,
// each held companion's grade ratios and its keepsake's flat attribute.
public sealed partial class DialogCompanionData
{
    /// <summary>The flat and the ratio bonus of every companion (always true).</summary>
    public bool GetPlayerAndNPCAttribute(out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        var rough = CalcRoughtlyAttribute(m_CompanionNPCInfoDic, m_PlayerOtherRoughtAttributeDic);
        ChangeToPlayerAttributeData(rough, out attributeData, out attributeRadioData);
        foreach (uint itemId in CompanionTypeTableManager.Instance.GetAllCompanionNPCItemID(UserInfo.Instance.Gender))
        {
            GetNPCKeepsakeAttribute(itemId, out var flat, out var ratio);
            attributeData += flat;
            attributeRadioData += ratio;
            GetIntimacyAttribute(itemId, out flat, out ratio);
            attributeData += flat;
            attributeRadioData += ratio;
        }
        return true;
    }

    /// <summary>Rough totals into flat attributes by the player's gender; stops at the first id without a name or a conversion row.</summary>
    public void ChangeToPlayerAttributeData(OrderedDictionary<uint, uint> roughtlyAttributeDic, out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        attributeData = new AttributeData();
        attributeRadioData = new AttributeData();
        var gender = UserInfo.Instance.Gender;
        foreach (var (id, points) in roughtlyAttributeDic)
        {
            var name = CompanionLVSZTableManager.Instance.GetPropTypeNameWithIDAndGender(id, gender);
            if (string.IsNullOrEmpty(name)) return;
            var row = CompanionGwPropChatTableManager.Instance.GetGwPropTableDataWithRoughlyPropName(name);
            if (row == null) return;
            float value = (float)points * row.NPCSwitchValue;
            switch (row.NPCPropID)
            {
                case 20021: attributeData.Hp = value; break;
                case 21021: attributeData.Attack = value; break;
                case 22021: attributeData.MagicAttack = value; break;
                case 23021: attributeData.Defense = value; break;
                case 24021: attributeData.MagicDefense = value; break;
                case 25021: attributeData.Speed = value; break;
            }
        }
    }

    /// <summary>One companion's keepsake attribute: level × 80 + stars × 10 into its flat field; zero without a keepsake or a keepsake row (logged once).</summary>
    public void GetNPCKeepsakeAttribute(uint npcItemId, out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        attributeData = new AttributeData();
        attributeRadioData = new AttributeData();
        if (!CompanionNPCStarLVAdditionDic.TryGetValue(npcItemId, out var keepsake)) return;
        if (!CompanionConfessionTableManager.Instance.TryGetValue(npcItemId, out var row) || row.PropertyID.Count == 0)
        {
            GameDebugLog.LogErrorOnce("companion keepsake " + npcItemId, "Error,no keepsake row for the companion item " + npcItemId);
            return;
        }
        float value = keepsake.Level * 80 + keepsake.Stars * 10;
        switch (row.PropertyID[0])
        {
            case 26010: attributeData.Hit = value; break;
            case 27009: attributeData.Dodge = value; break;
            case 28009: attributeData.CrticalStrike = value; break;
            case 29009: attributeData.Fortitude = value; break;
            case 30009: attributeData.CrticalStrikeHurt = value; break;
        }
    }

    /// <summary>One held companion's grade ratios; zero without a roster row, the companion, or its grade row (logged once).</summary>
    public void GetIntimacyAttribute(uint npcItemId, out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        attributeData = new AttributeData();
        attributeRadioData = new AttributeData();
        var type = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCItemID(npcItemId);
        if (type == null || !m_CompanionNPCInfoDic.TryGetValue(type.CompanionNPCID, out var info)) return;
        uint grade = info.CurrentPerpetualIntimacyGradle;
        var lv = CompanionLVTableManager.Instance.GetCompanionLVTableDataWithNPCIDandNPCIntimacyGradle(npcItemId, grade);
        if (lv == null)
        {
            GameDebugLog.LogErrorOnce($"companion grade {npcItemId}/{grade}", $"Error,no grade row for the companion item {npcItemId} at grade {grade}");
            return;
        }
        int n = Math.Min(lv.NPCAdditionPropertyIDList.Count, lv.NPCAdditionPropertyCountPercent.Count);
        for (int i = 0; i < n; i++)
        {
            float ratio = lv.NPCAdditionPropertyCountPercent[i];
            switch (lv.NPCAdditionPropertyIDList[i])
            {
                case 20020: attributeRadioData.Hp = ratio; break;
                case 21020: attributeRadioData.Attack = ratio; break;
                case 22020: attributeRadioData.MagicAttack = ratio; break;
                case 23020: attributeRadioData.Defense = ratio; break;
                case 24020: attributeRadioData.MagicDefense = ratio; break;
                case 25020: attributeRadioData.Speed = ratio; break;
            }
        }
    }

    /// <summary>
    /// Opens the grade-rise show when the chosen companion's grade rose past the last seen one and
    /// the companion screen is visible; logs a chosen id without a record.
    /// </summary>
    public void CalculateIntimacyGradleLift()
    {
        uint id = currentCompanionNPCID;
        if (id == 0 || !m_CompanionNPCInfoDic.TryGetValue(id, out var info))
        {
            GameDebugLog.LogError("Error,the companionNPCInfoDic hasn't this npcID:" + id);
            return;
        }
        uint current = info.CurrentPerpetualIntimacyGradle, last = info.NPCLastPerpertualIntimacyGradle;
        if (last >= current) return;
        if (ZRUIHelper.Instance.DialogVisible<DialogCompanion>())
            ZRUIHelper.Instance.GetInstance<DialogIntimacyLiftShow>().ShowDlg(id, last, current);
    }
}
