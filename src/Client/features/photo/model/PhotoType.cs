namespace Client;

/// <summary>The kinds of photo data rows.</summary>
public enum PhotoType : byte
{
    background = 1,
    bubble = 2,
    stickers = 3,
    specialEffects = 4,
    frame = 5,
}

/// <summary>Whether an attendant shows by default (kept, not read).</summary>
public enum DefaultShowType : byte
{
    show = 1,
    notShow = 2,
}

/// <summary>Whether an attendant may be added and removed (kept, not read).</summary>
public enum AddAndDeleteType : byte
{
    notAddOrDelete = 0,
    canAddOrDelete = 1,
}

/// <summary>Whether an attendant turns (kept, not read).</summary>
public enum RotationType : byte
{
    rotation = 1,
}
