using Engine;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>
/// The more-games button: shows one other title drawn from the list, with its icon and name, and opens its store
/// page. This game's own entry is never shown; with no other title the button shows and opens nothing.
/// </summary>
public class MoreGames : Behaviour
{
    public sealed class GameList
    {
        public string gameName;
        public Sprite gameIcon;
        public CrossPromoKey GameKeyName;
        /// <summary>The store page; opened only through the browser service (http and https alone).</summary>
        public string url;
    }

    public CrossPromoKey thisGame;
    public GameList[] gameList = Array.Empty<GameList>();
    /// <summary>The entry shown, or -1 when there is none.</summary>
    public int gameListIndex = -1;
    public List<CrossPromoKey> randomGame = new();
    public Image buttonImage;
    public Text moreGamesText;

    protected override void Start()
    {
        randomGame.Clear();
        foreach (var entry in gameList)
            if (entry is not null) randomGame.Add(entry.GameKeyName);
        randomGame.RemoveAll(key => key == thisGame);
        gameListIndex = -1;
        if (randomGame.Count == 0) return;
        var chosen = randomGame[Engine.Random.Range(0, randomGame.Count)];
        gameListIndex = Array.FindIndex(gameList, entry => entry is not null && entry.GameKeyName == chosen);
        var shown = gameList[gameListIndex];
        if (buttonImage.IsAlive()) buttonImage.Sprite = shown.gameIcon;
        if (moreGamesText.IsAlive()) moreGamesText.Value = shown.gameName;
    }

    public void OpenTheIndexGameURL()
    {
        if (gameListIndex < 0 || gameListIndex >= gameList.Length || gameList[gameListIndex] is null) return;
        Platform.Browser.Open(gameList[gameListIndex].url);
    }
}
