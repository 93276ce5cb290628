using System.Globalization;

namespace Client;

/// <summary>
/// The grade-rise popup: the former and the new grade and how the first grade bonus changes. Its
/// showing tells the server the rise was seen (31) and copies the lasting intimacy into the last
/// seen one at once, so one rise shows once.
/// </summary>
public sealed class DialogIntimacyLiftShow : ZRUIDialogBase
{
    public const string NoRowLog = "Error,please check AccompanyTypeTable", NoLevelLog = "companionLvTableData is null,please check your table data";
    public const string Arrow = "→";

    public Button MaskImage = null!;
    public Text LastIntimcayLevelText = null!, CurrentIntimcayLevelText = null!, AdditionInfoText = null!;
    public Button m_BtnDialogIntimacyLiftShowGuide = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        MaskImage = Clicks("MaskImage", OnMaskImageButtonClick);
        LastIntimcayLevelText = Ctrl<ZRUIText>("LastIntimcayLevelText").text;
        CurrentIntimcayLevelText = Ctrl<ZRUIText>("CurrentIntimcayLevelText").text;
        AdditionInfoText = Ctrl<ZRUIText>("AdditionInfoText").text;
        m_BtnDialogIntimacyLiftShowGuide = Clicks("DialogIntimacyLiftShowGuide", OnMaskImageButtonClick);
    }

    /// <summary>Confirms the rise of <paramref name="npcID"/> and shows it.</summary>
    public void ShowDlg(uint npcID, uint lastLevel, uint currentLevel)
    {
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.RestoreNPCLastperpetualIntimacy(npcID));
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().RestoreNPCLastPerpertualIntimacy(npcID);
        LastIntimcayLevelText.Content = lastLevel.ToString(CultureInfo.InvariantCulture);
        CurrentIntimcayLevelText.Content = currentLevel.ToString(CultureInfo.InvariantCulture);
        GetAdditionInfo(npcID, lastLevel, out var name, out var before);
        GetAdditionInfo(npcID, currentLevel, out _, out var after);
        AdditionInfoText.Content = name + before + Arrow + after;
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ShowInFront();
        }
        else if (ZRUIHelper.Instance.DialogVisible<DialogNPCGift>())
            GuideSystem.Instance.ResetDialog(ZRUIHelper.Instance.GetInstance<DialogNPCGift>());
    }

    /// <summary>The first bonus of a companion's grade: its attribute name and "N%"; empty parts for what the tables lack (logged).</summary>
    public static void GetAdditionInfo(uint npcID, uint level, out string attributeName, out string attributeValue)
    {
        attributeName = string.Empty;
        attributeValue = string.Empty;
        if (!CompanionTypeTableManager.Instance.TryGetValue(npcID, out var row))
        {
            GameDebugLog.LogError(NoRowLog);
            return;
        }
        var lv = CompanionTexts.GradeRow(row.CompanionNPCPhotoID, level);
        if (lv == null)
        {
            GameDebugLog.LogError(NoLevelLog);
            return;
        }
        if (lv.NPCAdditionPropertyIDList.Count == 0 || lv.NPCAdditionPropertyCountPercent.Count == 0) return;
        attributeName = CompanionTexts.AttributeName(lv.NPCAdditionPropertyIDList[0]) ?? string.Empty;
        attributeValue = CompanionTexts.Percent(lv.NPCAdditionPropertyCountPercent[0]) + "%";
    }

    public void OnMaskImageButtonClick() => ShowDlg(false);

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogIntimacyLiftShow>();
        GameObject.Destroy(GameObject);
    }
}
