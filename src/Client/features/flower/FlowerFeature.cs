using Protocol.Messages;

namespace Client;

/// <summary>
/// The flowers' registration: the gift records, results and pushes, the world-wide flower present broadcast, the jumps to the flower
/// screens and the arranging table.
/// </summary>
public sealed class FlowerFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint FlowerFunction = 10041;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogPresentFlower>("DialogPresentFlower");
        r.Entrance<DialogFlowerArranging>("DialogFlowerArranging");
        r.Entrance<DialogFlowerShow>("DialogFlowerShow");
        r.Broadcast(emRefreshFromPsType.PRESENTFLOWER, static reader =>
            ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyWorldPresentFlower(BroadcastMessage.Value.Read(reader).Number));
        r.Jump(JumpRow.Opens<DialogFlowerArranging>(FlowerFunction), ResearchType.ChaHua);
        r.Jump(JumpRow.Opens<DialogFlowerShow>(FlowerFunction), ResearchType.PiaoHua);
        r.JumpExecute(JumpRow.Opens<DialogFlowerShow>(FlowerFunction), 1);
        r.JumpExecute(JumpRow.Opens<DialogFlowerArranging>(FlowerFunction), 2);
        r.JumpExecute(JumpRow.Opens<DialogPresentFlower>(FlowerFunction), 500049, 500112);
        r.Response<CmdGetFlowerPresentDataResponseData>();
        r.Response<CmdFlowerGiveDataResponseData>();
        r.Response<CmdFlowerReceiveDataResponseData>();
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().Reset());
        r.Table(GameDBBatch.EnterGame, 88, new GameDBTableEntry("chahua_data", () => FlowerChahuaTableManager.Instance));
    }
}
