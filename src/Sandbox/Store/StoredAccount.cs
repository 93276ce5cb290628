namespace Sandbox;

/// <summary>One own account of the web account service: its uid, name and salted password hash (base64).</summary>
public sealed record StoredAccount(string Uid, string Name, string Salt, string Hash, int Iterations);
