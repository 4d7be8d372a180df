namespace Game.Gameflow;

/// <summary>The product identifiers the advertising start-up knows a key for.</summary>
public enum AdNetworkGame
{
    Product0,
    Product1,
    Product2,
    Product3,
    Product4,
    Product5,
    Product6,
    Product7,
    Product8,
    Product9,
    Product10,
    Product11,
    Product12,
}
