using TitanEscape.Engine.Core;

namespace TitanEscape.Platform;

/// <summary>
/// The desktop stand-in for the phone's native dialog plug-in: the dialog's buttons call <see cref="Complete"/>,
/// and listeners learn how it ended through <see cref="Completed"/>.
/// </summary>
public sealed class NativeDialog : Behaviour
{
    /// <summary>Raised once per answer, with the button the player chose.</summary>
    public event Action<NativeDialogResult>? Completed;

    public void Complete(NativeDialogResult result) => Completed?.Invoke(result);

    public void OnOk() => Complete(NativeDialogResult.Ok);

    public void OnCancel() => Complete(NativeDialogResult.Cancel);
}
