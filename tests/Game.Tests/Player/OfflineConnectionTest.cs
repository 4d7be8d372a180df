using Engine.Services;

namespace Game.Tests.Player;

/// <summary>A connection test that never reaches the network: every check answers "offline" with the next frame.</summary>
public sealed class OfflineConnectionTest : IConnectionTest
{
    public int checks;

    public ConnectionCheck Check(string url, Action<bool> onDone = null)
    {
        checks++;
        return new HttpConnectionTest().Check("offline:" + url, onDone);
    }
}
