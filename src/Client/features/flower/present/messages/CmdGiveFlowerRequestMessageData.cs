/*
 * Carries the six values of one gift from its constructor to CmdFlowerGiveDataRequestData.Writer,
 * which reads them when the message is written, so later changes do not reach it.
 */
namespace Client;

/// <summary>What a gift request carries.</summary>
public sealed class CmdGiveFlowerRequestMessageData(string playerID, FlowerPresentType flowerPresentType, uint flowerID, string flowerName, uint flowerCount, string flowerPresentWords)
{
    public string playerID = playerID;
    public FlowerPresentType flowerPresentType = flowerPresentType;
    public uint flowerID = flowerID;
    public string flowerName = flowerName;
    public uint flowerCount = flowerCount;
    public string flowerPresentWords = flowerPresentWords;
}
