namespace Sandbox;

/// <summary>The server's clock as other features read it.</summary>
public interface ISandboxTimeSync
{
    /// <summary>The server's clock as the client reads it: milliseconds since 1970-01-01 UTC.</summary>
    long ServerClockMilliseconds { get; }
}
