namespace Client;

/// <summary>A pending floating number or ribbon of a display: its kind, its value and whether it was critical.</summary>
public readonly struct QItemInfo
{
    public const int Damage = 1, Heal = 2, AngerGain = 3, State = 4;

    public readonly int type;
    public readonly double value;
    public readonly bool isCri;

    public QItemInfo(int type, double value, bool isCri)
    {
        this.type = type;
        this.value = value;
        this.isCri = isCri;
    }
}
