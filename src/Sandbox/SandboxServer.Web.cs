namespace Sandbox;

public sealed partial class SandboxServer
{
    private SandboxWebServices? _web;

    /// <summary>The web services (made on first use with default answers unless <see cref="UseWeb"/> set others).</summary>
    public SandboxWebServices Web => _web ??= new SandboxWebServices(this);

    /// <summary>Sets the web services' answers; only before they were first used.</summary>
    public SandboxWebServices UseWeb(SandboxWebOptions options)
    {
        if (_web != null) throw new InvalidOperationException("the web services already exist");
        return _web = new SandboxWebServices(this, options);
    }

    /// <summary>Starts the web services on a port (0 takes any free port); see <see cref="SandboxWebServices.BaseAddress"/>.</summary>
    public void StartWeb(int port) => Web.Start(port);

    private void StopWeb() => _web?.Stop();
}
