namespace Client;

/// <summary>The web addresses the native side may name in <see cref="CommonVariable.ChangeHttpUrl"/>.</summary>
public enum CommonVariableFieldType
{
    HttpDevelopmentServerListPath = 1,
    HttpServerListPath = 2,
    HttpVornelRolePayNofifyUrl = 3,
    HttpVornelIOSRolePayNofifyUrl = 4,
    HttpWebAccount1 = 5,
}
