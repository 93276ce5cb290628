namespace Client;

/// <summary>Shows or hides the shared top bar's currency display.</summary>
public interface IShowMoneyable
{
    void PublicUIShowMoney(bool isShow);
}
