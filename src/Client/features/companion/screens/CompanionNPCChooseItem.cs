/*
 * Fills one row of the companion chooser from a record and handles the tap on it. Init binds the
 * controls, so it has to run before RefreshItem and SetDotInfoState, which write to them.
 * RefreshItem keeps the record it was given, and the tap handler later passes that record to the
 * chooser dialog if the model lets the companion open. BonusLine is static and works from its
 * arguments and the grade tables alone.
 */
using System.Globalization;

namespace Client;

/// <summary>One companion of the chooser: picture, short name, grade, the grade's bonus line, intimacy progress and the chat dot.</summary>
public sealed class CompanionNPCChooseItem : ZRUIListViewItem
{
    public const string ChatAtlas = "DialogCompanion_Chat", BonusHead = "级加成：";

    public Button CompanionNPCItemButton = null!;
    public Image CompanionNPCImage = null!, CompanionNPCDotImage = null!, ProgressValueImage = null!;
    public Text CompanionNPCNameText = null!, CompanionNPCIntimacyValueText = null!, AdditionValueText = null!, NPCValueText = null!;
    public DialogCompanionChooseNPC dialogCompanionChooseNPC = null!;

    public CompanionNPCInfo? CurrentCompanionNPCInfo { get; private set; }

    public override void Init()
    {
        base.Init();
        CompanionNPCItemButton = Binder.Child<Button>(null, "CompanionNPCItemButton");
        CompanionNPCImage = Binder.Child<Image>(null, "CompanionNPCItemButton/CompanionNPCImage");
        CompanionNPCNameText = Binder.Child<Text>(null, "CompanionNPCItemButton/CompanionNPCNameBgImage/CompanionNPCNameText");
        CompanionNPCIntimacyValueText = Binder.Child<Text>(null, "CompanionNPCItemButton/CompanionNPCIntimacyImageBg/CompanionNPCIntimacyValueText");
        CompanionNPCDotImage = Binder.Child<Image>(null, "CompanionNPCItemButton/CompanionNPCDotImage");
        AdditionValueText = Binder.Child<Text>(CompanionNPCItemButton, "CompanionNPCNameBgImage/AdditionValueText");
        NPCValueText = Binder.Child<Text>(CompanionNPCItemButton, "CompanionNPCNameBgImage/ProgressBgImage/NPCValueText");
        ProgressValueImage = Binder.Child<Image>(CompanionNPCItemButton, "CompanionNPCNameBgImage/ProgressBgImage/ProgressValueImage");
        CompanionNPCItemButton.OnClick.AddListener(OnCompanionNPCItemButtonClick);
        dialogCompanionChooseNPC = ZRUIHelper.Instance.GetInstance<DialogCompanionChooseNPC>();
        // The dot starts hidden and stays so until a caller of SetDotInfoState turns it on.
        SetDotInfoState(false);
        GameObject.SetActive(true);
    }

    public void SetDotInfoState(bool isSelect) => CompanionNPCDotImage.GameObject.SetActive(isSelect);

    /// <summary>Fills the row from the record; a companion without a roster row keeps the template's content.</summary>
    public void RefreshItem(CompanionNPCInfo companionNPCInfo)
    {
        // Stored before the roster check, so a row that keeps the template's content still answers
        // a tap with its own companion.
        CurrentCompanionNPCInfo = companionNPCInfo;
        if (!CompanionTypeTableManager.Instance.TryGetValue(companionNPCInfo.NPCID, out var row)) return;
        ImageExtend.SetRes(CompanionNPCImage, CompanionTexts.TexturePath + ChatAtlas, ChatAtlas, row.CompanionNPCPhotoID.ToString(CultureInfo.InvariantCulture), false);
        CompanionNPCNameText.Content = row.CompanionNPCSimplyName;
        var table = AccompanyIntimacyTableManager.Instance;
        uint intimacy = companionNPCInfo.NPCPerpetualIntimacy, itemId = companionNPCInfo.NPCItemID;
        uint grade = table.GetCurrentIntimacyGardeWithIntimacy(intimacy, itemId);
        CompanionNPCIntimacyValueText.Content = grade.ToString(CultureInfo.InvariantCulture);
        // A null line leaves the text that is already there; the roster's photo id serves as the
        // item id for the grade lookup.
        if (BonusLine(row.CompanionNPCPhotoID, grade) is { } line) AdditionValueText.Content = line;
        var (text, fill) = CompanionTexts.Progress(intimacy, table.GetNextLevelNeedIntimacyWithCurrentIntiamcy(intimacy, itemId));
        NPCValueText.Content = text;
        ProgressValueImage.FillAmount = fill;
    }

    /// <summary>"N级加成：" and every bonus of the grade, comma-separated; null without a grade row or bonuses.</summary>
    public static string? BonusLine(uint npcItemId, uint grade)
    {
        if (CompanionTexts.GradeRow(npcItemId, grade) is not { } lv || lv.NPCAdditionPropertyIDList.Count == 0) return null;
        // For grade 3 with two bonuses reading A and B, the head gives "3级加成：" and the loop makes
        // it "3级加成：A,B".
        var line = grade.ToString(CultureInfo.InvariantCulture) + BonusHead;
        for (int j = 0; j < lv.NPCAdditionPropertyIDList.Count; j++)
        {
            if (j > 0) line += ",";
            // A bonus without text adds nothing, but its comma has already been written, so the
            // places of the others do not shift.
            line += CompanionTexts.Bonus(lv, j) ?? string.Empty;
        }
        return line;
    }

    public void OnCompanionNPCItemButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CompanionChooseNPC);
        // The dot goes out on a tap even if the companion then proves to be locked.
        SetDotInfoState(false);
        // Before the first RefreshItem there is no record, and the tap ends after its sound.
        if (CurrentCompanionNPCInfo is not { } info) return;
        if (ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CanNpcOpen(info.NPCID)) dialogCompanionChooseNPC.SetSelectCompanionNPC(info);
        else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(DialogCompanionMain.LockedTipId));
    }
}
