using System.Collections.Immutable;

namespace Client;

/// <summary>
/// A companion card of the main screen: portrait, short name, grade badge and how to unlock it;
/// open cards forward their click to the main screen by their place in the list, locked ones are greyed and disabled.
/// </summary>
public sealed class NPCItemPrefab : ZRUIListViewItem
{
    private static readonly ImmutableArray<(int R, int G, int B)> s_nameColours = [(254, 246, 168), (51, 75, 102), (190, 66, 77), (138, 70, 90), (26, 154, 141)];

    public int countId;
    public Image Bg_Img = null!;
    public Image Npc_Img = null!;
    public Image NpcLevel_Img = null!;
    public Image NpcLevelbg_Img = null!;
    public Text NpcLevel_txt = null!;
    public Image NpcName_Img = null!;
    public Text NpcName_txt = null!;
    public Text Npcunlock_txt = null!;
    public Button NpcNature_Btn = null!;
    public DialogCompanionData CompanionData = null!;
    public DialogCompanionMain companionMain = null!;

    public override void Init()
    {
        base.Init();
        NpcNature_Btn = Child<Button>("NPCNatureBtn");
        Bg_Img = Child<Image>("NPCNatureBtn/BgImg");
        Npc_Img = Child<Image>("NPCNatureBtn/NPCImg");
        NpcLevel_Img = Child<Image>("NPCNatureBtn/NPCLevel");
        NpcLevelbg_Img = Child<Image>("NPCNatureBtn/NPCLevelBg");
        NpcLevel_txt = Child<Text>("NPCNatureBtn/NPCLevel/Text");
        NpcName_Img = Child<Image>("NPCNatureBtn/NPCName");
        NpcName_txt = Child<Text>("NPCNatureBtn/NPCName/Text");
        Npcunlock_txt = Child<Text>("NPCNatureBtn/UnlockTxt");
        CompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        companionMain = ZRUIHelper.Instance.GetInstance<DialogCompanionMain>();
        NpcNature_Btn.OnClick.RemoveAllListeners();
        NpcNature_Btn.OnClick.AddListener(() => companionMain.OnNPCButtonClick(countId));
        GameObject.SetActive(true);
    }

    /// <summary>Fills the card of the companion at place <paramref name="count"/> (from 1); without a roster row it keeps the template's look.</summary>
    public void NPCItemPrefabInfo(CompanionNPCInfo companionNPCInfoData, int count)
    {
        countId = count;
        if (!CompanionTypeTableManager.Instance.TryGetValue(companionNPCInfoData.NPCID, out var row)) return;
        NpcName_txt.Content = row.CompanionNPCSimplyName;
        ImageExtend.SetRes(Npc_Img, DialogCompanionMain.TexturePath + "DialogCompanion_1", "DialogCompanion_1", row.NPCLihuiImg);
        NpcLevel_txt.Content = companionNPCInfoData.NPCLastPerpertualIntimacyGradle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(row.NPCunLockTxt)) Npcunlock_txt.Content = row.NPCunLockTxt.Replace("\\n", "\n", StringComparison.Ordinal);
        if (IsVIPCanOpen(row) || IsNPCLVCanOpen(row))
        {
            Npc_Img.Material = null;
            NpcLevelbg_Img.GameObject.SetActive(false);
            NpcLevel_Img.GameObject.SetActive(true);
            companionMain.NPCInfoCloseDic(companionNPCInfoData.NPCID, true);
            NpcNature_Btn.Interactable = true;
            Npcunlock_txt.Content = string.Empty;
        }
        else
        {
            NpcLevelbg_Img.GameObject.SetActive(true);
            NpcLevel_Img.GameObject.SetActive(false);
            NpcNature_Btn.Interactable = false;
            CommonVariable.TurnGrey(Npc_Img);
        }
    }

    public bool IsVIPCanOpen(CompanionTypeTableData companionTypeTableData) =>
        companionTypeTableData.OpenVIPLevel != 0 && UserInfo.Instance.dwUserVipLevel >= companionTypeTableData.OpenVIPLevel;

    /// <summary>Open with no prerequisite (but the VIP-only companion), else by the prerequisite's last grade; without its record, closed.</summary>
    public bool IsNPCLVCanOpen(CompanionTypeTableData companionTypeTableData)
    {
        if (companionTypeTableData.OpenNPCID == 0 && companionTypeTableData.CompanionNPCID != DialogCompanionData.VipOnlyNPCID) return true;
        if (!CompanionData.CompanionNPCInfoDic.TryGetValue(companionTypeTableData.OpenNPCID, out var before)) return false;
        return before.NPCLastPerpertualIntimacyGradle >= companionTypeTableData.OpenNPClevel;
    }

    /// <summary>The name's colour by place 1 to 5; other places keep theirs.</summary>
    public void ColorChange(int count)
    {
        if (count < 1 || count > s_nameColours.Length) return;
        var (r, g, b) = s_nameColours[count - 1];
        CommonFunc.SetColorWithRGB(NpcName_txt, r, g, b);
    }
}
