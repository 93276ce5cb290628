/*
 * Carries the server's answer to an own gift from the message reader through the shared data to
 * the present-flower screen, which shows AddGlmour in its tip.
 */
namespace Client;

/// <summary>The result of the player's own gift.</summary>
public sealed class PresentFlowerResultMessageInfo(bool IsCanOpera, FlowerPresentType flowerPresentType, uint PresentFlowerID, string PlayerID, uint AddGlmour)
{
    public bool IsCanOpera = IsCanOpera;
    public FlowerPresentType flowerPresentType = flowerPresentType;
    public uint PresentFlowerID = PresentFlowerID;
    public string PlayerID = PlayerID;
    public uint AddGlmour = AddGlmour;
}
