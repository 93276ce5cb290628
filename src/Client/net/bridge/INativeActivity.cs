namespace Client;

/// <summary>The running native activity whose named methods the Android bridges call.</summary>
public interface INativeActivity
{
    void Call(string methodName, params object[] args);
}
