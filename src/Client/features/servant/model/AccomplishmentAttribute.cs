namespace Client;

/// <summary>The attribute-table ids a talent raises; their names are the captions the talents screen shows.</summary>
public enum AccomplishmentAttribute : uint
{
    生命 = 20023,
    物攻 = 21023,
    法攻 = 22023,
    物防 = 23023,
    法防 = 24023,
    速度 = 25023,
    命中 = 26011,
    闪避 = 27010,
    暴击 = 28010,
    抗暴 = 29010,
    爆伤 = 30010,
}
