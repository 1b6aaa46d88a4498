/*
 * Polls the controller each frame and derives from its side, prompt and game-over panel which
 * labels to show and what they read.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Says whose turn it is above the board while a game runs, and under each side button whose side it is.</summary>
public sealed class TurnInfo : Component
{
    public const string Yours = "Your turn", Theirs = "Thinking…";

    public GameController Controller;
    public Text Line, TagX, TagO;

    protected override void Update()
    {
        if (Controller == null) return;
        // A game is running once a side is chosen and the prompt is inactive, unless the game-over
        // panel has a non-zero scale; that scale, not ActiveSelf, tells whether it is showing.
        bool playing = !string.IsNullOrEmpty(Controller.playerSide) && Controller.startInfo is { ActiveSelf: false }
                       && (Controller.gameOverPanel == null || Controller.gameOverPanel.Transform.LocalScale.X == 0f);
        Show(Line, playing, Controller.playerMove ? Yours : Theirs);
        // A missing panel makes this comparison false, leaving the tags to follow playing alone.
        bool chosen = playing || Controller.gameOverPanel?.Transform.LocalScale.X > 0f;
        Show(TagX, chosen, Controller.playerSide == "X" ? "You" : "Computer");
        Show(TagO, chosen, Controller.playerSide == "O" ? "You" : "Computer");
    }

    private static void Show(Text text, bool shown, string value)
    {
        if (text == null) return;
        if (text.GameObject.ActiveSelf != shown) text.GameObject.SetActive(shown);
        if (shown && text.Value != value) text.Value = value;
    }
}
