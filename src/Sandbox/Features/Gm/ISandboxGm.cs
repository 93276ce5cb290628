namespace Sandbox;

/// <summary>The GM console as other features use it: they add the commands that change what they own.</summary>
public interface ISandboxGm
{
    /// <summary>
    /// Lets a feature carry the commands that start with <paramref name="verb"/> (one word, or two such as
    /// "role gold", which go ahead of the one-word verb they start with): true when carried out.
    /// </summary>
    void AddCommand(string verb, Func<SandboxSession, string[], bool> carry);

    /// <summary>
    /// The numbers of an "add" form of the console: the words a two-word verb gets (from its second word on, e.g.
    /// "item 100101 add 1") against the form ("item # add #"), each "#" a whole number; null for any other shape.
    /// </summary>
    static uint[]? AddForm(string[] words, string form) => SandboxGm.AddForm(words, form);
}
