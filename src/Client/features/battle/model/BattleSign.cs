namespace Client;

/// <summary>The kind of an arena battle.</summary>
public enum BattleSign
{
    None = 0,
    Arena = 1,
    Grade = 2,
}
