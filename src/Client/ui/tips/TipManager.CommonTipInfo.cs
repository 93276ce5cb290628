namespace Client;

public sealed partial class TipManager
{
    /// <summary>A waiting tip.</summary>
    public sealed class CommonTipInfo
    {
        public string tips;

        public CommonTipInfo(string tips) => this.tips = tips ?? string.Empty;

        public string GetTips() => tips;
    }
}
