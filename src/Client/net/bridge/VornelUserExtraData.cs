/*
 * Carries the facts of a role report as plain texts, numbers included. Both constructors finish
 * with Init360RoleData, so the last nine fields are filled whichever one is used. The fields are
 * public and can be changed after construction.
 */
namespace Client;

/// <summary>The role record of the Android role reports; all texts, written in this order.</summary>
public class VornelUserExtraData
{
    public string? ServerID;
    public string? ServerName;
    public string? RoleID;
    public string? RoleName;
    public string? RoleLevel;
    public string? RoleGameBalance;
    public string? RoleVIPLevel;
    public string? RoleFactionName;
    public string? RoleCreateTime;
    public string? RoleFactionID;
    public string? RoleGender;
    public string? RoleFightingCapacity;
    public string? RoleInFactionID;
    public string? RoleInFactionName;
    public string? RoleProfessionID;
    public string? RoleProfessionName;
    public string? RoleFriendList;

    public VornelUserExtraData()
    {
        // The first eight fields stay null here and are written as null by SdkJson unless the
        // caller sets them.
        Init360RoleData();
    }

    public VornelUserExtraData(string serverID, string serverName, string roleID, string roleName, string roleLevel,
        string roleGameBalance, string roleVIPLevel, string roleFactionName)
    {
        ServerID = serverID;
        ServerName = serverName;
        RoleID = roleID;
        RoleName = roleName;
        RoleLevel = roleLevel;
        RoleGameBalance = roleGameBalance;
        RoleVIPLevel = roleVIPLevel;
        RoleFactionName = roleFactionName;
        Init360RoleData();
    }

    /// <summary>The fixed defaults of the last nine fields, the same for every role.</summary>
    public void Init360RoleData()
    {
        // Calling this again resets these nine fields and leaves the first eight alone, so any
        // real value for them has to be set afterwards.
        RoleCreateTime = "1473141432";
        RoleFactionID = "0";
        RoleGender = "男";
        RoleFightingCapacity = "0";
        RoleInFactionID = "0";
        RoleInFactionName = "无";
        RoleProfessionID = "0";
        RoleProfessionName = "无";
        RoleFriendList = "无";
    }
}
