namespace Sandbox;

/// <summary>The sandbox's database cannot be opened, read or migrated; the message names the file.</summary>
public sealed class SandboxStoreException : Exception
{
    public SandboxStoreException(string message, Exception? inner = null) : base(message, inner) { }
}
