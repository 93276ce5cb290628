namespace Client;

/// <summary>The task screen, which the guide looks in again after a task's reward; the tasks provide it.</summary>
public delegate ZRUIDialogBase TaskScreenSource();
