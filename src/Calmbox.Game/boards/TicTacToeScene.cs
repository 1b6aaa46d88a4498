/*
 * Builds the tic-tac-toe scene in code and wires it to a GameController, which holds the play
 * itself. Build creates the controller first, because the button callbacks and TurnInfo refer to
 * it, then hands it the side buttons, prompt, cell labels and game-over parts. Clicks go from a
 * side button to SetStartingSide, from a cell to PlayerPressed and from the restart button to
 * RestartGame. News comes back through the Marked and Ended events, whose handlers here add ink,
 * cell tint and sound.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"Demo": tic-tac-toe against the computer on a soft 3 × 3 board.</summary>
[SceneBuilder(Name)]
public static class TicTacToeScene
{
    public const string Name = "Demo";
    public const float Cell = 108f, Gap = 10f;
    /// <summary>
    /// Centre of the board's card, which is 372 units high: it spans from 96 down to -276, leaving
    /// 10 units above the restart button, whose top edge is at -286.
    /// </summary>
    private const float BoardY = -90f;

    private static readonly Color CrossInk = Color.Hex("#C2185B");
    private static readonly Color NoughtInk = Color.Hex("#1565C0");
    private static readonly Color WinCell = Color.Hex("#FFF1B8");
    private static readonly Color ActivePanel = Color.Hex("#5B4B9A");
    private static readonly Color InactivePanel = Color.Hex("#EFEAF7");

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#F6E3EC"));
        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        ToyUi.Backdrop(canvas, Color.Hex("#FDE7EC"), Color.Hex("#CFE6F2"));
        ToyUi.Bokeh(canvas, 68);

        var controllerObject = scene.Create("GameController");
        var sound = controllerObject.AddComponent<AudioSource>();
        var game = controllerObject.AddComponent<GameController>();
        game.activePlayerColor = new PlayerColor { panelColor = ActivePanel, textColor = Color.White };
        game.inactivePlayerColor = new PlayerColor { panelColor = InactivePanel, textColor = ToyUi.Ink };

        game.playerX = SideButton(canvas, game, "X", -95f);
        game.playerO = SideButton(canvas, game, "O", 95f);
        // The prompt, the turn line and the game-over panel share the strip just above the board;
        // TurnInfo hides the turn line while either of the others is showing.
        var info = ToyUi.Label(canvas, "StartInfo", "Choose a side", UiAnchor.Center, new Vector2(0, 128), new Vector2(400, 50), 36, ToyUi.Ink);
        info.ShadowColor = Color.Clear;
        game.startInfo = info.GameObject;
        var turn = controllerObject.AddComponent<TurnInfo>();
        turn.Controller = game;
        turn.Line = ToyUi.Label(canvas, "TurnInfo", "", UiAnchor.Center, new Vector2(0, 104), new Vector2(400, 40), 30, ToyUi.Ink);
        turn.Line.ShadowColor = Color.Clear;
        turn.TagX = SideTag(canvas, -95f);
        turn.TagO = SideTag(canvas, 95f);

        var cells = BuildBoard(canvas, game);
        var panel = ToyUi.Image(canvas, "GameOverPanel", UiAnchor.Center, new Vector2(0, 128), new Vector2(300, 60), Color.White.WithAlpha(0.92f), corner: 32);
        game.gameOverPanel = panel.GameObject;
        game.gameOverText = ToyUi.Label(panel.GameObject, "GameOverText", "", UiAnchor.Center, Vector2.Zero, new Vector2(300, 60), 36, ToyUi.Ink);
        game.gameOverText.ShadowColor = Color.Clear;
        var restart = ToyUi.Button(canvas, "RestartButton", UiAnchor.Center, new Vector2(0, -318), new Vector2(240, 64), Color.Hex("#7E6CC4"),
            game.RestartGame, caption: "Restart", fontSize: 32);
        game.restartButton = restart.GameObject;
        game.SetPlayerColorsInactive();

        var mark = Synth.Click();
        var tick = Synth.Tick();
        var win = Synth.Success();
        // Marked passes a cell index. The handler reads the mark back from the label, so the label
        // must already hold X or O when the event is raised.
        game.Marked += cell =>
        {
            bool cross = game.buttonList[cell].Value == "X";
            game.buttonList[cell].Color = cross ? CrossInk : NoughtInk;
            // The player's own mark clicks and the computer's ticks.
            sound.PlayOneShot(game.buttonList[cell].Value == game.playerSide ? mark : tick, 0.8f);
        };
        game.Ended += winner =>
        {
            if (game.WinningLine != null && winner != "draw")
                foreach (int i in game.WinningLine) cells[i].Color = WinCell;
            if (winner == game.playerSide) sound.PlayOneShot(win, 0.7f);
        };
        // Only the tint needs undoing here, as the ink is set afresh with each mark. This listener
        // is added besides RestartGame, which the button was given when it was made.
        restart.OnClick.AddListener(() => { foreach (var c in cells) c.Color = Color.White; });

        PlaceholderScene.HomeButton(canvas);
    }

    private static Text SideTag(GameObject canvas, float x)
    {
        var tag = ToyUi.Label(canvas, "SideTag", "", UiAnchor.Center, new Vector2(x, 143), new Vector2(170, 26), 20, ToyUi.Ink);
        tag.ShadowColor = Color.Clear;
        tag.GameObject.SetActive(false);
        return tag;
    }

    private static Player SideButton(GameObject canvas, GameController game, string side, float x)
    {
        var button = ToyUi.Button(canvas, "Player" + side, UiAnchor.Center, new Vector2(x, 195), new Vector2(150, 70), InactivePanel,
            () => game.SetStartingSide(side), corner: 24f);
        // The game colours the panel; a locked side button must not fade it.
        button.Colors = ColorBlock.Default with { Disabled = Color.White };
        var text = ToyUi.Label(button.GameObject, "Text", side, UiAnchor.Center, Vector2.Zero, new Vector2(150, 70), 44, ToyUi.Ink);
        text.ShadowColor = Color.Clear;
        return new Player { panel = (Image)button.TargetGraphic, text = text, button = button };
    }

    /// <summary>The nine cells, row by row from the top-left, on a soft card; returns their images.</summary>
    private static Image[] BuildBoard(GameObject canvas, GameController game)
    {
        // Three cells and two gaps: 3 × 108 + 2 × 10 = 344. The card adds a rim of 14 on each
        // side.
        float span = 3 * Cell + 2 * Gap;
        var card = ToyUi.Image(canvas, "Board", UiAnchor.Center, new Vector2(0, BoardY), new Vector2(span + 28, span + 28),
            Color.Hex("#B9A8E0").WithAlpha(0.55f), corner: 30);
        var images = new Image[9];
        for (int i = 0; i < 9; i++)
        {
            // Each callback needs its own copy: the loop has a single i, which is 9 by the time a
            // cell can be clicked.
            int cell = i;
            // Column is i % 3 and row is i / 3, both shifted to run from -1 to 1 round the card's
            // centre, with y negated because it points up. Cell 0 lands at (-118, 118) and cell 5
            // at (118, 0).
            var at = new Vector2((i % 3 - 1) * (Cell + Gap), -(i / 3 - 1) * (Cell + Gap));
            var button = ToyUi.Button(card.GameObject, "Cell " + i, UiAnchor.Center, at, new Vector2(Cell), Color.White,
                () => game.PlayerPressed(cell), corner: 22f);
            // Taken cells stay white; the start prompt says when the board is waiting for a side.
            button.Colors = ColorBlock.Default with { Disabled = new Color(0.97f, 0.97f, 0.99f) };
            button.Interactable = false;
            var label = ToyUi.Label(button.GameObject, "Text", "", UiAnchor.Center, Vector2.Zero, new Vector2(Cell), 80, CrossInk);
            label.ShadowColor = Color.Clear;
            // Label, image and callback share one index, which the Marked and Ended handlers rely
            // on.
            game.buttonList[i] = label;
            images[i] = (Image)button.TargetGraphic;
        }
        return images;
    }
}
