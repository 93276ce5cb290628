namespace Client;

/// <summary>
/// The marriage bond's data (data type 65): the own bond state, the pending own proposal and its
/// addressee, the proposals received, the partner, level, anniversary and declaration, the training
/// position, the day's love-value counters, the couple tasks and the hall's lists. Every value comes
/// from the server's bond messages; each update stores what it is given and notifies once or twice.
/// </summary>
[FeatureFace]
public sealed partial class DialogKechienData : ZRBaseData
{
    /// <summary>The player-action record's type and the texts after "0+": bonded, promoted, divorced.</summary>
    public const byte ActionType = 5;
    public const uint BondedAction = 292, PromotedAction = 295, DivorcedAction = 293;

    /// <summary>The love value's item: its bag count is the couple's love value.</summary>
    public const uint LoveValueItemId = 500102;

    /// <summary>The main-screen red dot of the treasure chest.</summary>
    public const uint TreasureChestRedDot = 10083;

    public override ZRDataType dataType => ZRDataType.KECHIEN;

    public long WaitInitiateKechienFeedbackDeadline;
    public KechienInviteeData? InviteeData { get; set; }
    public KechienStateType KechienState { get; set; }
    public uint KechienLv { get; set; }
    public long KechienAnniversary { get; set; }
    public string KechienDeclaration { get; set; } = string.Empty;
    public KechienPartnerData? m_PartnerData;
    public List<KechienInitiatorData> ListKechienInitiatorData { get; } = new();
    public uint KechienTrainOrder { get; set; }
    public uint KechienTrainLv { get; set; }
    public uint DailyExchangeLoveValueTimes { get; set; }
    public uint DailyBuyLoveValueTimes { get; set; }
    public bool IsReceiveTreasureChestDailyReward { get; set; }
    public readonly Dictionary<uint, bool> DicKechienTask = new();
    public readonly Dictionary<SeekPredestinySubsystemType, List<KechienSeekPredestinyData>> DicSeekPredestinySubsystem = new();
    public long SeekPredestinyChangeBatchDeadline;
    public bool IsViewOtherKechien;

    private void Notify(KechienNotice code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    private static void RecordAction(uint text) => NetworkEngine.Instance.RecordPlayerAction(ActionType, "0+" + text);

    /// <summary>Whether <paramref name="uid"/> is the partner of the own bond.</summary>
    public bool IsKechienPartner(string uid) => KechienState == KechienStateType.Kechiening && m_PartnerData?.Uid == uid;

    /// <summary>The partner while bonded and a partner record is held.</summary>
    public bool TryGetKechienPartner(out KechienPartnerData partner)
    {
        if (KechienState == KechienStateType.Kechiening && m_PartnerData != null)
        {
            partner = m_PartnerData;
            return true;
        }
        partner = null!;
        return false;
    }

    /// <summary>The treasure chest's dot: the main dot 10083, or bonded with today's reward not taken.</summary>
    public bool IsShowKechienTreasureChestRedDot() =>
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().GetRedDotState(TreasureChestRedDot)
        || (KechienState == KechienStateType.Kechiening && !IsReceiveTreasureChestDailyReward);

    /// <summary>Forgets the last role's bond; the collections stay the same objects. Notifies nothing.</summary>
    public void Reset()
    {
        KechienAnniversary = 0;
        WaitInitiateKechienFeedbackDeadline = 0;
        KechienLv = 0;
        KechienTrainOrder = 0;
        KechienTrainLv = 0;
        DailyExchangeLoveValueTimes = 0;
        DailyBuyLoveValueTimes = 0;
        SeekPredestinyChangeBatchDeadline = 0;
        InviteeData = null;
        m_PartnerData = null;
        KechienState = KechienStateType.UnKechien;
        KechienDeclaration = string.Empty;
        IsReceiveTreasureChestDailyReward = false;
        IsViewOtherKechien = false;
        ListKechienInitiatorData.Clear();
        DicKechienTask.Clear();
        DicSeekPredestinySubsystem.Clear();
    }
}
