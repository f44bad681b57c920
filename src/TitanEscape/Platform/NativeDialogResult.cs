namespace TitanEscape.Platform;

/// <summary>How the player left a native dialog.</summary>
public enum NativeDialogResult
{
    Ok,
    Cancel,
    Yes,
    Rated,
    Remind,
    Declined,
    Closed,
}
