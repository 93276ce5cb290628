namespace Client;

/// <summary>The flowers' registration: the world-wide flower present broadcast.</summary>
public sealed class FlowerFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Broadcast(emRefreshFromPsType.PRESENTFLOWER, static reader =>
            ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyWorldPresentFlower(reader.ReadUint32()));
}
