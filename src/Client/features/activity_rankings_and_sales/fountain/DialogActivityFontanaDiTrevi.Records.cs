namespace Client;

public partial class DialogActivityFontanaDiTrevi
{
    /// <summary>Wishing-fountain configuration: its banner and the pay it asks for.</summary>
    public class FontanaDiTreviInfo : ActivityTime
    {
        public string? ImgName;
        public uint Pay;
    }

    public class FontanaDiTreviJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public uint Pay;
    }
}
