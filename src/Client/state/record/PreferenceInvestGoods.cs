namespace Client;

/// <summary>One goods of the preferential-investment offer: whether it was bought.</summary>
public sealed class PreferenceInvestGoods
{
    public bool isBought;

    public PreferenceInvestGoods() { }

    public PreferenceInvestGoods(bool isBought) => this.isBought = isBought;
}
