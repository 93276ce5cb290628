/*
 * Holds one garden animal's row as FlowerAnimalTableManager reads it; the lists start empty, so an
 * unread column has no elements to index.
 */
namespace Client;

/// <summary>Where a garden animal's model stands.</summary>
public sealed class FlowerAnimalTableData
{
    public uint FlowerAnimalID;
    public uint FlowerAnimalNumber;
    public List<uint> FlowerAnimalScaleList = new();
    public List<float> FlowerAnimalPositionList = new();
    public List<uint> FlowerAnimalRotationList = new();
    public List<float> FlowerAnimalModelPositionList = new();
    public List<uint> FlowerAnimalModelScaleList = new();
}
