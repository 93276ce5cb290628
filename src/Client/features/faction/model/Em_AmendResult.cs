namespace Client;

/// <summary>The result of editing the notice or the purpose.</summary>
public enum Em_AmendResult
{
    Succeed = 1,
    NoPower = 2,
}
