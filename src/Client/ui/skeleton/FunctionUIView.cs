namespace Client;

/// <summary>The dialogs of one function: its root, all its dialogs and its tab groups.</summary>
public sealed class FunctionUIView
{
    public ZRUIDialogBase? rootDialogBase;
    public List<ZRUIDialogBase> allUIViewLists = new();
    public List<DialogUIView> toggleDialogBaseLists = new();
}
