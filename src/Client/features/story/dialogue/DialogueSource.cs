namespace Client;

/// <summary>The dialogue player from the dialog registry: made on first use, one for the run.</summary>
public sealed class DialogueSource : IDialoguePlayerSource
{
    public IDialoguePlayer Get() => ZRUIHelper.Instance.GetInstance<Dialogue>();

    public IDialoguePlayer? Existing => ZRUIHelper.Instance.ContainInstance<Dialogue>() ? ZRUIHelper.Instance.GetInstance<Dialogue>() : null;
}
