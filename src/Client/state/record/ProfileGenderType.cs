/*
 * Gender values with Chinese labels; 0 is labelled as kept secret.
 */
namespace Client;

public enum ProfileGenderType
{
    [StringValue("保密")] None = 0,
    [StringValue("男")] Male = 1,
    [StringValue("女")] Female = 2,
}
