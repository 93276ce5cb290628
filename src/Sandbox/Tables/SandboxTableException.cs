namespace Sandbox;

/// <summary>A table cell the sandbox cannot use; the message names file, line, column title and value.</summary>
public sealed class SandboxTableException : Exception
{
    public SandboxTableException(string message) : base(message) { }
}
