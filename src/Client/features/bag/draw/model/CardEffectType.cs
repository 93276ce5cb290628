namespace Client;

/// <summary>What the result screen reveals: the cards of a draw, or one composed card.</summary>
public enum CardEffectType
{
    Draw = 0,
    Single = 1,
}
