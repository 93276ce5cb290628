namespace Client;

/// <summary>Consent to or refuse an application.</summary>
public enum DisposeType
{
    Consent = 1,
    Refuse = 2,
}
