namespace Sandbox;

/// <summary>The preferential gifts as other features use them: the pack on offer and its payment.</summary>
public interface ISandboxPreferentialGifts
{
    /// <summary>Whether a shop-goods pay row is the one of the pack waiting for its payment.</summary>
    bool IsOffered(long roleId, uint payId);

    /// <summary>An offer asked by the main screen (login, first or daily): popped up unless declined for today, and only for a role of the pop-up level.</summary>
    void Offered(SandboxSession session, bool first);

    /// <summary>The waiting pack paid: granted and counted once, then its items and the state go out.</summary>
    void Paid(SandboxSession? session, long roleId, uint payId);
}
