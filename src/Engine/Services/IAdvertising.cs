namespace Engine.Services;

public interface IAdvertising
{
    bool IsInitialized { get; }
    bool IsPaused { get; }

    /// <summary>Starts the service with the app key (a build setting; never logged or shown).</summary>
    void Initialize(string appKey);

    /// <summary>Checks the set-up and reports the result in the log.</summary>
    void ValidateIntegration();

    /// <summary>Asks for a rewarded video; <paramref name="onFinished"/> learns whether the reward is granted.</summary>
    void ShowRewarded(Action<bool> onFinished);

    /// <summary>The application's pause state, passed on.</summary>
    void SetPaused(bool paused);
}
