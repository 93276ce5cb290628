/*
 * Sex values with Chinese labels; None, the default 0, has no label.
 */
namespace Client;

public enum emSexType
{
    None = 0,
    [StringValue("男")] Male = 1,
    [StringValue("女")] Female = 2,
}
