namespace Client;

/// <summary>Stand-in of the task system's scene-character handler until the tasks land: it remembers the character and sends the visit.</summary>
public sealed class TaskUIHander
{
    /// <summary>The character whose dialogue is open.</summary>
    public Npc? DialogNpc;

    public void OnClickNpc(Npc npc)
    {
        DialogNpc = npc;
        npc.SendVisitSessage();
    }
}
