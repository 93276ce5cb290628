/*
 * Kinds a control reports through ctrlType; the values are explicit, so reordering members changes
 * no number.
 */
namespace Client;

public enum ZRUICtrlType
{
    UNKNOW = 0,
    DIALOG = 1,
    IMAGE = 2,
    RAWIMAGE = 3,
    BUTTON = 4,
    PANEL = 5,
    TEXT = 6,
    CHECKBOX = 7,
    SLIDER = 8,
    SCROLLBAR = 9,
    DROPDOWN = 10,
    INPUTFIELD = 11,
    LISTVIEW = 12,
    HYPERLINKTEXT = 13,
    POLYGONPAST = 14,
}
