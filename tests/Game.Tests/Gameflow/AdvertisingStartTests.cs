/*
 * Runs the advertising start-up component against a recorder in place of the platform's service
 * and compares the calls it makes, in order. The recorder is installed in the constructor and the
 * previous service put back in Dispose, because Platform.Advertising is static and would otherwise
 * carry over into later tests. A separate test checks the key table directly, without a scene.
 */
using Engine;
using Engine.Services;
using Game.Gameflow;
using Game.Tests.Core;

namespace Game.Tests.Gameflow;

public sealed class AdvertisingStartTests : CoreTest
{
    private sealed class RecordingAdvertising : IAdvertising
    {
        public readonly List<string> calls = new();
        public bool IsInitialized { get; private set; }
        public bool IsPaused { get; private set; }

        public void Initialize(string appKey)
        {
            calls.Add("init " + appKey);
            IsInitialized = true;
        }

        public void ValidateIntegration() => calls.Add("validate");
        public void ShowRewarded(Action<bool> onFinished) => onFinished(true);
        public void SetPaused(bool paused) => IsPaused = paused;
    }

    private readonly RecordingAdvertising advertising = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the service that was in
    /// place before the recorder replaced it.
    /// </summary>
    private readonly IAdvertising previous = Platform.Advertising;

    public AdvertisingStartTests() => Platform.Advertising = advertising;

    public override void Dispose()
    {
        // The base clean-up runs first, while the recorder is still installed.
        base.Dispose();
        Platform.Advertising = previous;
    }

    [Theory]
    [InlineData(3, new[] { "init ", "validate" })]
    [InlineData(13, new[] { "validate" })]
    [InlineData(-1, new[] { "validate" })]
    public void The_start_up_initialises_known_products_and_always_asks_for_the_integration_check(int product, string[] calls)
    {
        Load(() => new GameObject("Ads").AddComponent<AdNetworkInit>().gameToInit = (AdNetworkGame)product);
        Assert.Equal(calls, advertising.calls);
    }

    [Fact]
    public void This_repository_builds_with_twelve_empty_keys() =>
        Assert.Equal(Enumerable.Repeat("", AdNetworkInit.KeyCount), AdNetworkInit.BuildKeys());
}
