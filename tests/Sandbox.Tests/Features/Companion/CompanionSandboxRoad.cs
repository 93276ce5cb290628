/*
 * Gives the companion tests a connected client and the means to wait for it. Notices from the
 * companion model land in Codes and Payloads, refusals in Refusals by way of the log, and Ask and
 * Refused block until the matching list has grown. Because waiting depends on counts, a test has
 * to know how many notices a request brings.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>
/// A client against the sandbox with the shipped companion and item tables: the companion model's
/// change codes and the refused answers are recorded, requests wait for their answers.
/// </summary>
public abstract class CompanionSandboxRoad : IDisposable
{
    private protected readonly FeatureRoad Game = new(companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData), itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    /// <summary>
    /// The model is one shared instance for the process, so the constructor resets it to drop what
    /// an earlier test left.
    /// </summary>
    protected readonly DialogCompanionData Model = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
    protected readonly List<int> Codes = new();
    protected readonly List<object?> Payloads = new();
    protected readonly List<string> Refusals = new();

    protected CompanionSandboxRoad()
    {
        Model.Reset();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, new Recorder(Codes, Payloads));
        Engine.Debug.LogMessageReceived += OnLog;
    }

    public void Dispose()
    {
        // The log event is static; without this, a finished test would go on collecting messages.
        Engine.Debug.LogMessageReceived -= OnLog;
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    private void OnLog(string message, string stack, Engine.LogKind kind)
    {
        // Refusals reach the tests only as logged errors with this prefix. The lock keeps messages
        // logged from different threads from corrupting the list.
        if (message.StartsWith(CmdCompanionNPCMessageResponseData.RefusedError, StringComparison.Ordinal)) lock (Refusals) Refusals.Add(message);
    }

    private sealed class Recorder(List<int> codes, List<object?> payloads) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // Other models notify under the same data type; counting theirs would end an Ask too
            // early.
            if (eventData is not DialogCompanionData) return;
            codes.Add(type);
            payloads.Add(obj);
        }
    }

    protected SandboxCompanions Companions => Game.Features.Get<SandboxCompanions>();

    protected RoleRecord Role => Game.ServerSide.Role!;

    protected ulong Held(uint item) => Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(item);

    /// <summary>A request, waiting for <paramref name="answers"/> notices of the companion model.</summary>
    protected void Ask(int answers, params uint[] request)
    {
        // The target is set before sending. More notices than asked for also end the wait, so
        // exact order needs a check of Codes.
        int until = Codes.Count + answers;
        Game.Send(() => Codes.Count >= until, MessageBody.Frame(new C.Request((byte)request[0], request[1..])));
    }

    /// <summary>A request the sandbox refuses (one refused answer).</summary>
    protected void Refused(params uint[] request)
    {
        int told = Refusals.Count;
        Game.Send(() => Refusals.Count > told, MessageBody.Frame(new C.Request((byte)request[0], request[1..])));
    }

    /// <summary>Changes the role's stored companions directly.</summary>
    protected void Change(Action<CompanionState> change)
    {
        // Reading the state first creates a missing record, which the update would otherwise
        // reject by throwing.
        Companions.StateOf(Role);
        Companions.Store.Update(Game.RoleId, () => throw new InvalidOperationException("the role has its record"), s =>
        {
            change(s);
            return 0;
        });
    }
}
