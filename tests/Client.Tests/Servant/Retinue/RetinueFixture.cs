using Client.Tests.Servant;
using Wq.Engine.Net;

namespace Client.Tests.Retinue;

/// <summary>
/// The servant hub's tables, the shipped language table and the main screen shown, with the
/// retinue's servants in the hub: the leading role and one card in the line-up, two cards outside
/// it, the cards' pieces at level 1 (the card in the line-up at 2). A recorder takes what is sent.
/// </summary>
internal sealed class RetinueFixture : IDisposable
{
    public const uint Leader = HubTables.Leader, Card = HubTables.Card, Partner = HubTables.Partner, Third = HubTables.Third;

    public readonly HubTables Tables = new();
    public readonly LogCapture Log = new();
    public readonly RecordingSender Sent;

    public RetinueFixture(bool withServants = true)
    {
        Shipped(LanguageTableManager.Instance, "client_tishi_data");
        Shipped(OpenFunctionTableManager.Instance, "xtlv_data");
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        Host.StepUntil(() => !StageManager.Instance.IsChanging);
        Sent = RecordingSender.Install();
        HubTables.Silver(0);
        if (withServants) Deliver(Servants());
    }

    public EngineHost Host => EngineHost.Current!;

    public void Dispose()
    {
        Log.Dispose();
        Tables.Dispose();
    }

    public static DialogServantData Hub => HubTables.Hub;

    public static DialogSuiCong Panel => ZRUIHelper.Instance.GetInstance<DialogSuiCong>();

    public static void Shipped(IConfigTable table, string file) => table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);

    public static List<ServantData> Servants()
    {
        var leader = HubTables.Full(Leader, level: 5, embattle: true, station: EmbattlePositionType.One);
        var card = HubTables.Full(Card, level: 3, piece: 2, embattle: true, station: EmbattlePositionType.Two);
        card.BreakLevel = 2;
        var partner = HubTables.Full(Partner, level: 4, piece: 1);
        var third = HubTables.Full(Third, level: 2, piece: 1);
        return new List<ServantData> { third, partner, card, leader };
    }

    /// <summary>A servant list as the list reply delivers it, then the re-sort.</summary>
    public static void Deliver(List<ServantData> servants)
    {
        Hub.UpdateServantList(servants);
        Hub.UpdateServantListSort();
    }

    public static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>The action records sent (module 0, command 100): type and text.</summary>
    public List<(byte Type, string Text)> Actions() =>
        Sent.Readers.Where(r => r.BigId == 0 && r.SmallId == 100).Select(r => (r.ReadUint8(), r.ReadString())).ToList();

    /// <summary>The requests of one module-10 command sent.</summary>
    public List<BinaryMsgReader> Requests(ushort command) => Sent.Readers.Where(r => r.BigId == 10 && r.SmallId == command).ToList();
}
