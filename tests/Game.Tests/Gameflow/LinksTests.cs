/*
 * Checks which addresses reach the browser when a link is pressed. The constructor puts a
 * SystemBrowser in Platform.Browser whose start callback records the argument list and reports
 * success, so the service's own handling still runs but no process begins. Each test builds its
 * objects through Load, calls a press method and compares `opened` with what it expects.
 * Platform.Browser is static and outlives a test, so Dispose has to put the former one back.
 */
using Engine;
using Engine.Services;
using Engine.UI;
using Game.Gameflow;
using Game.Templates;
using Game.Tests.Core;

namespace Game.Tests.Gameflow;

/// <summary>The more-games and link buttons and the privacy link, through the browser service with a recorder in place of the process start.</summary>
public sealed class LinksTests : CoreTest
{
    private readonly List<string> opened = new();
    private readonly IBrowser previousBrowser;

    public LinksTests()
    {
        previousBrowser = Platform.Browser;
        Platform.Browser = new SystemBrowser(info =>
        {
            opened.Add(string.Join(" ", info.ArgumentList));
            return true;
        });
    }

    public override void Dispose()
    {
        // The base teardown comes first, so whatever it runs still meets the recorder and not the
        // real browser.
        base.Dispose();
        Platform.Browser = previousBrowser;
    }

    private static MoreGames.GameList Entry(string name, CrossPromoKey key) =>
        new() { gameName = name, GameKeyName = key, url = GameLinks.StorePagePrefix + name };

    private static MoreGames LoadMoreGames(params MoreGames.GameList[] list)
    {
        MoreGames games = null;
        Load(() =>
        {
            games = new GameObject("More Games").AddComponent<MoreGames>();
            games.thisGame = CrossPromoKey.Game3;
            games.gameList = list;
            games.buttonImage = new GameObject("Icon").AddComponent<Image>();
            games.moreGamesText = new GameObject("Name").AddComponent<Text>();
        });
        Step();
        return games;
    }

    [Fact]
    public void A_list_of_this_game_and_one_other_always_shows_and_opens_the_other()
    {
        // One load could show the right entry by luck. If the own game were drawn half the time,
        // twenty loads would miss that about once in a million runs.
        for (int run = 0; run < 20; run++)
        {
            var games = LoadMoreGames(Entry("self", CrossPromoKey.Game3), Entry("other", CrossPromoKey.Game5));
            Assert.Equal(("other", 1), (games.moreGamesText.Value, games.gameListIndex));
            games.OpenTheIndexGameURL();
        }
        Assert.Equal(20, opened.Count);
        Assert.All(opened, address => Assert.Equal(GameLinks.StorePagePrefix + "other", address));
    }

    [Fact]
    public void With_no_other_title_the_button_shows_and_opens_nothing()
    {
        var games = LoadMoreGames(Entry("self", CrossPromoKey.Game3));
        Assert.Equal("", games.moreGamesText.Value);
        // Minus one stands for no choice, so the press below must not use it as an index into the
        // list.
        Assert.Equal(-1, games.gameListIndex);
        games.OpenTheIndexGameURL();
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData("https://quib-shooter.example/news", true)]
    [InlineData("http://quib-shooter.example/", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://quib-shooter.example/ --new-window", false)]
    public void The_link_button_opens_only_web_addresses(string address, bool opens)
    {
        OpenUrlButton link = null;
        Load(() => link = new GameObject("Link").AddComponent<OpenUrlButton>());
        link.urlToOpen = address;
        link.OnOpenUrlPressed();
        // The expected text is the normalised form that Uri gives. The conditional builds a Uri
        // just for accepted rows, because the empty string would make its constructor throw.
        Assert.Equal(opens ? new[] { new Uri(address).AbsoluteUri } : Array.Empty<string>(), opened);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page()
    {
        Load(() => SettingsScreen.Build(new GameObject("Canvas").Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        GameObject.FindFirst<SettingsPanel>(true).ShowPrivacyPolicy();
        Assert.Equal(new[] { GameLinks.PrivacyPolicy }, opened);
    }
}
