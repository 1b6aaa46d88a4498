using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The slime hub's controller: the menu with the ambient mixer, the full-screen switch, and the buttons that
/// swap the slime for the shapes game, the soap bar, soap bubbles or the bubble wrap.
/// </summary>
public sealed class GameController1 : Component
{
    public enum GameState { GAME = 0, MENU = 1 }

    public static GameState gameState = GameState.GAME;

    public SlimeManager slimeManager;
    public AmbientManager soundsManager;
    public Animator GAME, MENU;
    public bool windowed;
    public GameObject slimeObject, gameParent, soapParent, gameButton, slimeButton, slimeScrollView;
    public GameObject soapBubblesParent, wrapBubblesParent, resetWrapButton;
    public int state;

    protected override void Start()
    {
        gameState = GameState.GAME;
        windowed = false;
        BackToSlime();
    }

    public void Home() => Game.Scenes.Load(1);

    public void FullscreenButton()
    {
        GAME?.Play(windowed ? "Fullscreen" : "Windowed");
        windowed = !windowed;
    }

    public void ShowMenu()
    {
        MENU?.Play("Open");
        gameState = GameState.MENU;
    }

    public void ShowGameFromMenu()
    {
        MENU?.Play("Close");
        gameState = GameState.GAME;
    }

    public void BackToSlime() => Show(slime: true, null);

    public void SetShapesGame() => Show(slime: false, gameParent);

    public void SetSoapCutting() => Show(slime: false, soapParent);

    public void SetSoapBubbles() => Show(slime: false, soapBubblesParent);

    public void SetBubblePop() => Show(slime: false, wrapBubblesParent);

    /// <summary>Slime, then the shapes game, then the soap, then the slime again.</summary>
    public void NextGame()
    {
        switch (state)
        {
            case 0: SetShapesGame(); break;
            case 1: SetSoapCutting(); break;
            default: BackToSlime(); break;
        }
        state = (state + 1) % 3;
    }

    private void Show(bool slime, GameObject area)
    {
        slimeObject?.SetActive(slime);
        slimeScrollView?.SetActive(slime);
        foreach (var other in new[] { gameParent, soapParent, soapBubblesParent, wrapBubblesParent })
            other?.SetActive(other == area);
        resetWrapButton?.SetActive(area != null && area == wrapBubblesParent);
    }
}
