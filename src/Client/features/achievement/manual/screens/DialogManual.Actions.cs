/*
 * Handles the centre's buttons and the outcome of a compose. Each button handler works on the card
 * of m_CurManualItem and sends or opens nothing while no row with data is selected. Compose
 * outcomes arrive later through OnDataChange, which calls ComposeSuccess or ComposeDefeat.
 */
namespace Client;

public sealed partial class DialogManual
{
    public void OnComposeClick()
    {
        CommonVariable.Press(cardComposeBtn, null, UISoundEnum.Eve_Commom, ComposeShieldSeconds);
        if (m_CurManualItem?.Prop_ManualCardData is { } card) ClientContext.Send(CmdComposeCardRequestData.Instance.Writer(card.CardId));
    }

    /// <summary>Blocks every row's compose and card buttons for a while.</summary>
    internal void ShieldAllButton()
    {
        foreach (var row in m_ListManualItem) row.Shield(RowsShieldSeconds);
    }

    /// <summary>
    /// Takes no shield here, because Presses was given SourceShieldSeconds when the button was
    /// bound.
    /// </summary>
    public void OnPieceSourceClick()
    {
        if (m_CurManualItem?.Prop_ManualCardData is { } card) ItemTips.ShowSource(card.PieceId);
    }

    public void OnServantClick()
    {
        ShieldSelectableTools.ShieldSelectable(servantBtn, CardShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_ItemCard);
        // The shield and the sound come first, so a click without a selected card still has both.
        if (m_CurManualItem?.Prop_ManualCardData is not { } card) return;
        if (ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(card.CardId, out var servant, true))
        {
            ServantScreens.ShowServantInfo(servant);
        }
        else
        {
            GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + card.CardId + " in CombatServant");
        }
    }

    /// <summary>A composed card: the manual gives way to the card's reveal and shows itself again when the reveal closes.</summary>
    public void ComposeSuccess(uint cardId)
    {
        // Hiding clears the rows and the selection, so the reveal relies on the cardId argument.
        // The way back is Show, which requests the list again and so picks up the new ownership.
        ShowDlg(false);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().ResultOverBackAction = Show;
        BagScreens.ShowSingleCard(cardId);
    }

    public void ComposeDefeat(ComposeCardReturnCode code)
    {
        // VALID and unlisted codes give null and log nothing; the other codes only reach the log,
        // and the screen stays as it was.
        string? why = code switch
        {
            ComposeCardReturnCode.ADDSERVANTERROR => "添加卡牌仆从失败",
            ComposeCardReturnCode.ITEMREDUCEERROR => "碎片扣除失败",
            ComposeCardReturnCode.PIECELESS => "碎片数量不足,不满足条件",
            ComposeCardReturnCode.PIECEIDINVALID => "碎片Id无效,不存在于物品表中",
            ComposeCardReturnCode.CARDIDINVALID => "卡牌Id无效,不存在于图鉴列表中",
            ComposeCardReturnCode.MONSTERTABLEERROR => "卡牌Id无效,不存在于怪物表中",
            _ => null,
        };
        if (why != null) GameDebugLog.LogError(GetType().Name + " Compose Card Defeat,ReturnCode: " + why);
    }
}
