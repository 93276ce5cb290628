/*
 * Identifies the page for IVornelIOSable.PageStatistical; zero, the enum's default, names no
 * member.
 */
namespace Client;

public enum PageStatisticalType
{
    DIALOG_LOADING = 1,
    DIALOG_LOGIN = 2,
    DIALOG_CREATEROLE = 3,
    DIALOG_MAIN = 4,
    DIALOG_SHOP = 5,
    DIALOG_OTHER = 6,
}
