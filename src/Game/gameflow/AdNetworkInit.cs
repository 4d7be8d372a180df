using System.Reflection;
using Engine;
using Engine.Services;

namespace Game.Gameflow;

/// <summary>
/// Starts the advertising service with the app key of this build's product and asks it to check its set-up. The
/// twelve keys are a build setting (the "AdAppKeys" property, comma-separated; empty here) and never reach the log.
/// </summary>
public class AdNetworkInit : Behaviour
{
    public const int KeyCount = 12;
    public const string KeysMetadataName = "AdAppKeys";

    public AdNetworkGame gameToInit;

    protected override void Awake()
    {
        var advertising = Platform.Advertising;
        int id = (int)gameToInit;
        if (id >= 0 && id <= (int)AdNetworkGame.Product12 && !advertising.IsInitialized) advertising.Initialize(AppKey(id, BuildKeys()));
        advertising.ValidateIntegration();
    }

    /// <summary>The key of a product identifier: identifiers 8 and 9 share one, so 13 identifiers use 12 keys.</summary>
    public static string AppKey(int productId, IReadOnlyList<string> keys)
    {
        int entry = productId <= 8 ? productId : productId - 1;
        return entry >= 0 && entry < keys.Count ? keys[entry] : "";
    }

    /// <summary>The keys the build was given, in product order; empty entries when none were.</summary>
    public static string[] BuildKeys()
    {
        var keys = new string[KeyCount];
        Array.Fill(keys, "");
        var setting = typeof(AdNetworkInit).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == KeysMetadataName)?.Value ?? "";
        var given = setting.Split(',', StringSplitOptions.TrimEntries);
        for (int i = 0; i < KeyCount && i < given.Length; i++) keys[i] = given[i];
        return keys;
    }
}
