namespace Client;

/// <summary>The iOS SDK's login (and registration) record. The token is never logged.</summary>
public class VornelIOSLoginResultDataInfo
{
    public string? account { get; set; }
    public string? userid { get; set; }
    public bool isNewAccount { get; set; }
    public string? token { get; set; }
}

/// <summary>The iOS SDK's logout record; only logged.</summary>
public class VornelIOSLogoutResultData
{
    public string? account { get; set; }
    public string? userid { get; set; }
}

/// <summary>Declared for the registration answer, which in fact carries the login record.</summary>
public class VornelIOSRegisterResultDataInfo
{
    public string? account { get; set; }
    public string? userid { get; set; }
    public string? token { get; set; }
}

/// <summary>The iOS SDK's pay answer; <see cref="py_orderNo"/> is the order number matched with the server.</summary>
public class VornelIOSPayResultData
{
    public string? py_mhtOrderAmt { get; set; }
    public string? py_orderType { get; set; }
    public string? py_roleName { get; set; }
    public string? py_productIdentifier { get; set; }
    public string? py_roleId { get; set; }
    public string? py_orderNo { get; set; }
    public string? py_cpOrderNo { get; set; }
}

/// <summary>The iOS role record, written in this order.</summary>
public class VornelIOSRoleData
{
    public string? ServerName { get; set; }
    public string? ServerID { get; set; }
    public string? RoleName { get; set; }
    public string? RoleID { get; set; }
    public string? RoleLevel { get; set; }
}
