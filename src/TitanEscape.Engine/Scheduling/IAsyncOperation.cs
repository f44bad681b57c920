namespace TitanEscape.Engine.Scheduling;

/// <summary>
/// Work that finishes later (a web request, an async scene load). Routines can yield it and resume
/// once <see cref="IsDone"/> turns true. Polled on the main thread only.
/// </summary>
public interface IAsyncOperation
{
    /// <summary>True once the work has finished, whether it succeeded or not.</summary>
    bool IsDone { get; }

    /// <summary>0 … 1; 1 when done.</summary>
    float Progress { get; }
}
