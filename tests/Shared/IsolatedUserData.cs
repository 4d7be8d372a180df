using System.Runtime.CompilerServices;

namespace Tests.Shared;

/// <summary>Points the user data folder of the test process at a fresh temporary folder, so tests never touch the player's saves.</summary>
internal static class IsolatedUserData
{
    [ModuleInitializer]
    internal static void Use()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quib-shooter-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
    }
}
