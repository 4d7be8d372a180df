namespace Game.Gameflow;

/// <summary>The cross-promotion entries; which titles they stand for is up to the scene that lists them.</summary>
public enum CrossPromoKey
{
    Game0,
    Game1,
    Game2,
    Game3,
    Game4,
    Game5,
    Game6,
    Game7,
    Game8,
    Game9,
    Game10,
}
