/*
 * Takes the library's diagnostics; Warning receives handler failures and skipped messages.
 */
namespace Wq.ClientLib;

/// <summary>The library's logger.</summary>
public interface ILogger
{
    void Output(string logString, params object[] args);
    void Warning(string text);
}
