namespace Client;

/// <summary>The drinking's result.</summary>
public enum DrinkingWineState : byte
{
    Succ = 1,
    CountLimit = 2,
    Other = 3,
}
