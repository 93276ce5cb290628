namespace Client;

/// <summary>Where the help button stands, by the length of the title picture.</summary>
public enum DescribePosition
{
    NONE_WORDS = 0,
    TWO_WORDS = 2,
    THREE_WORDS = 3,
    FOUR_WORDS = 4,
}
