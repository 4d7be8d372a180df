/*
 * Answers rewarded requests synchronously, so the callback has run before ShowRewarded returns.
 * The started and paused flags are only recorded and reported; neither holds back a reward.
 */
namespace Engine.Services;

/// <summary>Advertising without an ad network: every rewarded request is granted at once.</summary>
public sealed class InstantRewardAdvertising : IAdvertising
{
    public bool IsInitialized { get; private set; }
    public bool IsPaused { get; private set; }

    public void Initialize(string appKey)
    {
        // A blank key only warns and start-up goes on; the key itself is neither kept nor logged.
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Warning("Advertising: no app key is set; the service starts without one.");
        }
        IsInitialized = true;
        Log.Info("Advertising: started (rewarded video).");
    }

    public void ValidateIntegration() =>
        Log.Info(IsInitialized ? "Advertising: integration valid, rewards are granted at once." : "Advertising: not started yet.");

    public void ShowRewarded(Action<bool> onFinished)
    {
        // A callback that throws is logged, so the caller carries on.
        try
        {
            onFinished?.Invoke(true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    public override string ToString() => nameof(InstantRewardAdvertising) + (IsInitialized ? " (started)" : "");
}
