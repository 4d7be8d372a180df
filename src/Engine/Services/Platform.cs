namespace Engine.Services;

/// <summary>
/// The platform services the game calls. Each has one implementation, made on first use; tests and the
/// desktop host put their own in place.
/// </summary>
public static class Platform
{
    private static IAnalytics analytics;
    private static IAdvertising advertising;
    private static IConnectionTest connection;
    private static IBrowser browser;
    private static IVibration vibration;

    public static IAnalytics Analytics { get => analytics ??= FileAnalytics.InDataFolder(); set => analytics = value; }
    public static IAdvertising Advertising { get => advertising ??= new InstantRewardAdvertising(); set => advertising = value; }
    public static IConnectionTest Connection { get => connection ??= new HttpConnectionTest(); set => connection = value; }
    public static IBrowser Browser { get => browser ??= new SystemBrowser(); set => browser = value; }

    /// <summary>Without a device set, vibration does nothing.</summary>
    public static IVibration Vibration { get => vibration ??= new GamepadVibration(() => null); set => vibration = value; }
}
