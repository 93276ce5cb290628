namespace Protocol.Messages;

/// <summary>A configuration upload of one activity: the activity it is about.</summary>
public interface IActivityUpload
{
    uint ActivityId { get; }
}
