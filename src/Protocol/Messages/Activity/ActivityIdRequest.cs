namespace Protocol.Messages;

/// <summary>A request that carries only the activity id: u32.</summary>
public abstract record ActivityIdRequest(uint ActivityId);

/// <summary>A request that carries the activity id and a tier index: u32, i32.</summary>
public abstract record TierClaimRequest(uint ActivityId, int Index);
