using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Says whose turn it is above the board while a game runs, and under each side button whose side it is.</summary>
public sealed class TurnInfo : Component
{
    public const string Yours = "Your turn", Theirs = "Thinking…";

    public GameController Board;
    public Text Line, TagX, TagO;

    protected override void Update()
    {
        if (Board == null) return;
        bool playing = !string.IsNullOrEmpty(Board.playerSide) && Board.startInfo is { ActiveSelf: false }
                       && (Board.gameOverPanel == null || Board.gameOverPanel.Transform.LocalScale.X == 0f);
        Show(Line, playing, Board.playerMove ? Yours : Theirs);
        bool chosen = playing || Board.gameOverPanel?.Transform.LocalScale.X > 0f;
        Show(TagX, chosen, Board.playerSide == "X" ? "You" : "Computer");
        Show(TagO, chosen, Board.playerSide == "O" ? "You" : "Computer");
    }

    private static void Show(Text text, bool shown, string value)
    {
        if (text == null) return;
        if (text.GameObject.ActiveSelf != shown) text.GameObject.SetActive(shown);
        if (shown && text.Value != value) text.Value = value;
    }
}
