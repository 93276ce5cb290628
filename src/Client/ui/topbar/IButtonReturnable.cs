namespace Client;

/// <summary>The fallback action of the shared top bar's return button.</summary>
public interface IButtonReturnable
{
    void PublicUIButtonReturn();
}
