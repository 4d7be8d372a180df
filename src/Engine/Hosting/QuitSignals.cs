using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The system's requests to end the program (terminate, interrupt, hang-up) end the game the way quitting does:
/// the frame loop stops at the end of its frame and the host runs the quit, which saves the keys. A second
/// request while that is under way ends the program at once, so a game that no longer answers can still be
/// stopped.
/// </summary>
public static class QuitSignals
{
    private const int HangUp = 1, Interrupt = 2, Terminate = 15;

    private static readonly List<PosixSignalRegistration> registrations = new();
    private static volatile int received;

    /// <summary>True once an ending signal arrived; hosts stop their frame loop then.</summary>
    public static bool Requested => received != 0;

    /// <summary>The usual exit code of a program ended by the signal that arrived (128 plus its number), or 0.</summary>
    public static int ExitCode => received == 0 ? 0 : 128 + received;

    /// <summary>Starts listening for the ending signals; calling it again changes nothing.</summary>
    public static void Listen()
    {
        if (registrations.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not send that signal; nothing to listen for.
            }
        }
    }

    private static void Handle(PosixSignalContext context)
    {
        if (received != 0) return;
        received = context.Signal switch
        {
            PosixSignal.SIGHUP => HangUp,
            PosixSignal.SIGINT => Interrupt,
            _ => Terminate,
        };
        context.Cancel = true;
    }
}
