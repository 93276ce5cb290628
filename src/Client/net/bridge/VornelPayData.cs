/*
 * Collects product, server and role facts into one pay record while it is being constructed. The
 * short constructor looks the product up in the pay table and the long one takes the product facts
 * from its caller; both then run FillServerRoleAndExtra. A missing product row or login record
 * does not throw but is added to Problems, so callers must check HasProblem before using the
 * record.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Client;

/// <summary>The Android pay record handed to the SDK with "androidPaySDK"; written in field order.</summary>
public class VornelPayData
{
    /// <summary>
    /// SdkJson includes public fields and uses their names as keys, so renaming or reordering these
    /// changes the JSON.
    /// </summary>
    public uint ProductID;
    public uint ProductBuyCount;
    public uint ProductBalance;
    public string? PayExtra;
    public string? ProductName;
    public string? ProductDescribe;
    /// <summary>
    /// The table price goes in unscaled, whereas the iOS record multiplies it by 100: a price of 6
    /// is 6 here and "600" there.
    /// </summary>
    public uint PayPrice;
    public uint ProductOrderID;
    /// <summary>
    /// This default survives only in the short constructor; the long one overwrites it, even with
    /// null.
    /// </summary>
    public string? ProductRadio = "10";
    public uint ServerID;
    public string? ServerName;
    public string? RoleID;
    public string? RoleName;
    public uint RoleLevel;
    public uint RoleVIPLevel;
    public string? RolePayNofifyUrl;

    /// <summary>What went wrong while building the record; a record with problems is not sent.</summary>
    [JsonIgnore]
    public List<string> Problems { get; } = new();

    [JsonIgnore]
    public bool HasProblem => Problems.Count > 0;

    public VornelPayData(uint ProductID, uint ProductBuyCount)
    {
        this.ProductID = ProductID;
        this.ProductBuyCount = ProductBuyCount;
        // The balance is the player's gold at the moment the record is built.
        ProductBalance = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().GetMoney(MoneyType.GOLD);
        FillProduct();
        FillServerRoleAndExtra();
    }

    public VornelPayData(uint ProductID, uint ProductBuyCount, uint ProductBalance, string? payExtra, string? ProductName,
        string? ProductDescribe, uint PayPrice, uint ProductOrderID, string? ProductRadio)
    {
        this.ProductID = ProductID;
        this.ProductBuyCount = ProductBuyCount;
        this.ProductBalance = ProductBalance;
        this.ProductName = ProductName;
        this.ProductDescribe = ProductDescribe;
        this.PayPrice = PayPrice;
        this.ProductOrderID = ProductOrderID;
        this.ProductRadio = ProductRadio;
        FillServerRoleAndExtra();
    }

    private void FillProduct()
    {
        var row = PayProduct.Find(ProductID);
        if (row == null)
        {
            GameSDKDebugLog.LogError("Error,please check your table data");
            TipManager.Instance.ShowTip("支付数据错误");
            Problems.Add("no pay-table row " + ProductID.ToString(CultureInfo.InvariantCulture));
            // The product texts stay null and the price and order id stay 0. Construction goes on,
            // so one record can collect both problems.
            return;
        }
        ProductName = row.Name;
        ProductDescribe = row.Des;
        PayPrice = row.Price;
        ProductOrderID = row.Id;
    }

    private void FillServerRoleAndExtra()
    {
        try
        {
            var server = LoginServerChoice.Require();
            ServerID = (uint)server.Id;
            ServerName = server.Name;
        }
        catch (Exception e)
        {
            // Same number as RoleReportValues.DefaultServerId, in numeric form. Falling back to
            // the default server is logged but does not count as a problem.
            ServerID = 1;
            ServerName = RoleReportValues.DefaultServerName;
            GameSDKDebugLog.LogError("ServerInfo 错误:" + e.Message);
        }

        var info = UserInfo.Instance;
        // The login record is only tested for presence; the role id and name come from UserInfo
        // and stay null without it.
        if (PlatformSDKManager.Instance.CurrentVornelLoginSuccessResultData == null)
        {
            GameSDKDebugLog.LogError("Error, PlatformSDKManager.Instance.CurrentVornelLoginSuccessResultData is null");
            TipManager.Instance.ShowTip("支付玩家数据错误，请检查");
            Problems.Add("no SDK login record");
        }
        else
        {
            RoleID = info.dwUserOnlyId;
            RoleName = info.strName;
        }
        RoleLevel = info.dwUserLevel;
        RoleVIPLevel = info.dwUserVipLevel;
        RolePayNofifyUrl = CommonVariable.HttpVornelRolePayNofifyUrl;

        PayExtra = PayExtraText.Build(info.strName);
    }
}
