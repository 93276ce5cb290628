namespace Client;

/// <summary>The command of each frame-event kind; the battle registers its commands here.</summary>
public sealed class ExecuteGenertor : SingletonTemplate<ExecuteGenertor>
{
    public string strCreateKey = string.Empty;
    public readonly Dictionary<SequenceEvent, ICommand> dicCommand = new();

    public ExecuteGenertor()
    {
        dicCommand[SequenceEvent.Cast] = new CastActionCommand();
        dicCommand[SequenceEvent.PlayAudio] = new PlayAudioCommand();
        dicCommand[SequenceEvent.ShadowChange] = new ShaodwChangeCommand();
    }

    /// <summary>The command of a kind, or null.</summary>
    public ICommand? GetExecute(SequenceEvent kind) => dicCommand.TryGetValue(kind, out var c) ? c : null;

    public void Register(SequenceEvent kind, ICommand command)
    {
        if (command != null) dicCommand[kind] = command;
    }
}
