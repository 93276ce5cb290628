namespace Client;

public sealed partial class TipManager
{
    /// <summary>A waiting tip.</summary>
    public sealed class CommonTipInfo
    {
        public string tips;
        // its text, as the window is asked ahead for it
        internal readonly string[] ahead = new string[1];

        public CommonTipInfo(string tips) => this.tips = tips ?? string.Empty;

        public string GetTips() => tips;
    }
}
