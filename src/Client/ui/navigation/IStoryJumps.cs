namespace Client;

/// <summary>The jumps into the story that the navigation hands on; the story provides them.</summary>
public interface IStoryJumps
{
    /// <summary>Opens the chapter and round of a story level that has no jump row of its own (the story's function is open).</summary>
    void JumpToLevel(uint executeId);

    /// <summary>Plays a plot talk.</summary>
    void PlotDialogue(uint executeId);
}
