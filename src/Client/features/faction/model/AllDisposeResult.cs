namespace Client;

/// <summary>The result for a list of applicants.</summary>
public enum AllDisposeResult
{
    ConsentSucceed = 0,
    RepulseSucceed = 1,
    NoDisposeApply = 2,
    PowerLack = 3,
    FactionNumberFillUp = 4,
}
