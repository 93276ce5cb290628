namespace Engine;

/// <summary>A layout template that cannot be read: the file, the line and the offending name.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, int line, string name, string problem, Exception? inner = null)
        : base($"{file}:{line}: {problem}", inner)
    {
        File = file; Line = line; Name = name; Problem = problem;
    }

    /// <summary>The template file (resource name with extension, or the name given to the parser).</summary>
    public string File { get; }
    /// <summary>1-based line of the offending element or attribute; 0 when the file itself is the problem.</summary>
    public int Line { get; }
    /// <summary>The element, component or attribute name that was refused.</summary>
    public string Name { get; }
    public string Problem { get; }
}
