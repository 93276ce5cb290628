namespace Client;

/// <summary>A dialog that, when every dialog but the main screen is hidden, closes through its own close handler instead of a plain hide.</summary>
public interface ISelfClosingDialog
{
    void OnCloseClick();
}
