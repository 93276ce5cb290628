using System.Globalization;
using System.Text.Json.Serialization;

namespace Client;

/// <summary>The iOS pay record; ten texts in this order.</summary>
public class VornelIOSPayData
{
    public string? ProductOrderID { get; set; }
    public string? RoleLevel { get; set; }
    public string? RoleID { get; set; }
    public string? RoleName { get; set; }
    public string? PayExtra { get; set; }
    public string? ProductID { get; set; }
    public string? PayPrice { get; set; }
    public string? ProductDescribe { get; set; }
    public string? ProductName { get; set; }
    public string? RolePayNofifyUrl { get; set; }

    /// <summary>What went wrong while building the record; a record with problems is not handed on.</summary>
    [JsonIgnore]
    public List<string> Problems { get; } = new();

    [JsonIgnore]
    public bool HasProblem => Problems.Count > 0;

    /// <summary>
    /// Builds the record of a pay-table product. Throws when there is no role to pay for (the
    /// player record holds no role id); a missing product is a problem of the record.
    /// </summary>
    public VornelIOSPayData(uint productID)
    {
        var row = PayProduct.Find(productID);
        if (row == null)
        {
            GameSDKDebugLog.LogError("Error,please check your table data");
            TipManager.Instance.ShowTip("支付数据错误");
            Problems.Add("no pay-table row " + productID.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            ProductOrderID = row.Id.ToString(CultureInfo.InvariantCulture);
            ProductID = row.Id.ToString(CultureInfo.InvariantCulture);
            PayPrice = ((ulong)row.Price * 100).ToString(CultureInfo.InvariantCulture);
            ProductDescribe = row.Des;
            ProductName = row.Name;
        }

        var info = UserInfo.Instance;
        PayExtra = PayExtraText.Build(info.strName);

        if (string.IsNullOrEmpty(info.dwUserOnlyId))
        {
            RoleLevel = "0";
            RoleID = "0";
            RoleName = "defaultName";
            GameSDKDebugLog.LogError("Error, PlatformSDKManager.Instance.CurrentVornelLoginSuccessResultData is null");
            TipManager.Instance.ShowTip("支付玩家数据错误，请检查");
            throw new InvalidOperationException("the player record holds no role");
        }
        RoleLevel = info.dwUserLevel.ToString(CultureInfo.InvariantCulture);
        RoleID = info.dwUserOnlyId;
        RoleName = info.strName;
        RolePayNofifyUrl = CommonVariable.HttpVornelIOSRolePayNofifyUrl;
    }
}
