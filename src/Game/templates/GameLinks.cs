namespace Game.Templates;

/// <summary>The web addresses the menus open: settings of the scenes that hold the buttons, kept in one place.</summary>
public static class GameLinks
{
    public const string PrivacyPolicy = "https://quib-shooter.example/privacy";
    public const string Website = "https://quib-shooter.example/";
    public const string StorePagePrefix = "https://quib-shooter.example/games/";
}
