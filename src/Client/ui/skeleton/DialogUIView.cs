namespace Client;

/// <summary>A group of dialogs under one root dialog.</summary>
public sealed class DialogUIView
{
    public List<ZRUIDialogBase> allUIViewLists = new();
    public ZRUIDialogBase? rootDialogBase;
}
