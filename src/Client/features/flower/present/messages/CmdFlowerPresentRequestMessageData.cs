namespace Client;

/// <summary>What a records request carries.</summary>
public sealed class CmdFlowerPresentRequestMessageData(FlowerPresentRequestType flowerPresentRequestType)
{
    public FlowerPresentRequestType flowerPresentRequestType = flowerPresentRequestType;
}
