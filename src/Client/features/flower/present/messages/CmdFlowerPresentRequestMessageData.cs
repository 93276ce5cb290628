namespace Client;

/// <summary>What a records request carries.</summary>
[FeatureFace]
public sealed class CmdFlowerPresentRequestMessageData(FlowerPresentRequestType flowerPresentRequestType)
{
    public FlowerPresentRequestType flowerPresentRequestType = flowerPresentRequestType;
}
