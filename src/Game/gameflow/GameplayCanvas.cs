using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The heads-up display: the panels and widgets other components find through the registry.</summary>
public partial class GameplayCanvas : Behaviour
{
    public Image hpBar;
    public Image hpBarDiminishing;
    public SpriteBounce spriteBounceHP;
    public GameObject lifeIconTemplate;
    [Transient] public List<GameObject> lifeIcons;
    public Transform lifeIconsParent;
    public GameObject deathPanel;
    public GameObject noInternetPanel;
    public Button[] weaponSlotButton;

    protected override void Awake() => ServiceLocator.gameplayCanvas = this;

    /// <summary>Makes one life icon per extra life under the icons' parent.</summary>
    public void InitializeExtraLives(int extraLives)
    {
        if (!lifeIconTemplate.IsAlive() || !lifeIconsParent.IsAlive()) return;
        lifeIcons = new List<GameObject>(extraLives);
        for (int i = 0; i < extraLives; i++) lifeIcons.Add(Instantiate(lifeIconTemplate, lifeIconsParent));
    }

    /// <summary>Shows the first <paramref name="livesLeft"/> icons and hides the rest.</summary>
    public void UpdateDisplayedLives(int livesLeft)
    {
        if (lifeIcons is null) return;
        for (int i = 0; i < lifeIcons.Count; i++)
            if (lifeIcons[i].IsAlive()) lifeIcons[i].SetActive(i < livesLeft);
    }
}
