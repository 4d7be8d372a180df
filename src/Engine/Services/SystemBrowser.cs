using System.Diagnostics;

namespace Engine.Services;

/// <summary>Opens addresses with xdg-open, started directly (no shell) with the address as its only argument.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="start">Starts the process (tests pass a recorder); the default starts it for real.</param>
    public SystemBrowser(Func<ProcessStartInfo, bool> start = null) => this.start = start ?? StartProcess;

    public bool Open(string url)
    {
        if (!WebAddress.TryParseHttp(url, out var uri))
        {
            Log.Warning("Browser: refused to open '" + PrintableText.Of(url) + "': only http and https addresses are opened.");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return start(info);
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Browser: could not start " + info.FileName + ": " + e.Message);
            return false;
        }
    }
}
