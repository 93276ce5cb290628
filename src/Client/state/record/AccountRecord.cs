namespace Client;

/// <summary>One own account of the stored account list.</summary>
public sealed record AccountRecord(string Name, string Password, bool IsRegister, bool IsLogin);
