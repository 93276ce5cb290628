namespace Client;

/// <summary>One training step: within the order or to the next order.</summary>
public enum KechienTrainType : byte
{
    None = 0,
    Promote = 1,
    Advance = 2,
}
