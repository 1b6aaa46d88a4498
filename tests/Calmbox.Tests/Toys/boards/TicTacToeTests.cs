/*
 * Plays tic-tac-toe against the computer by clicking the board and checks turns, endings, restart
 * and the turn indicators. A game starts when the human clicks a side; the computer takes the
 * other and answers after a pause of between 2 and 2.5 seconds. Tests that need a late position
 * write it with Setup and then make the deciding move with a real click, so the game's own end
 * check runs.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Boards;

public sealed class TicTacToeTests
{
    private readonly TestGame _t;
    private GameController Game => _t.Scene.FindObjectOfType<GameController>();

    /// <summary>
    /// xUnit creates the class anew for each test, so every test begins with an untouched board and
    /// no side chosen.
    /// </summary>
    public TicTacToeTests()
    {
        _t = new TestGame(GameBuild.Create());
        _t.Game.Scenes.Load(TicTacToeScene.Name);
        _t.Frames(2);
    }

    /// <summary>
    /// The list holds the cell labels; the clickable button is found above each label in the
    /// hierarchy.
    /// </summary>
    private void ClickCell(int cell) => _t.Click(Game.buttonList[cell].GetComponentInParent<Button>().RectTransform.GetScreenRect().Center);
    private void ClickSide(Player side) => _t.Click(side.button.RectTransform.GetScreenRect().Center);
    private bool Free(int cell) => Game.buttonList[cell].GetComponentInParent<Button>().Interactable;

    /// <summary>Writes a position straight onto the board: "X", "O" or "." per cell, row by row.</summary>
    private void Setup(string board)
    {
        int marks = 0;
        for (int i = 0; i < 9; i++)
        {
            bool taken = board[i] != '.';
            Game.buttonList[i].Value = taken ? board[i].ToString() : "";
            Game.buttonList[i].GetComponentInParent<Button>().Interactable = !taken;
            if (taken) marks++;
        }
        // The count must agree with the marks, because the game goes on counting from it:
        // "XX.OO...." gives 4, so the next click is the fifth move. Whose turn it is stays as it
        // was.
        Game.moveCount = marks;
    }

    [Fact]
    public void ComputerAnswersAfterItsPauseOnAFreeCell()
    {
        ClickSide(Game.playerX);
        ClickCell(4);
        Assert.Equal("X", Game.buttonList[4].Value);
        Assert.False(Game.playerMove);
        _t.Seconds(2.0f);
        Assert.Equal(1, Game.moveCount); // still thinking
        _t.Seconds(0.5f);
        Assert.Equal(2, Game.moveCount);
        Assert.True(Game.playerMove);
        // Single also proves that the computer placed exactly one mark, since it throws on none or
        // several.
        int taken = Enumerable.Range(0, 9).Single(i => Game.buttonList[i].Value == "O");
        Assert.NotEqual(4, taken);
        Assert.False(Free(taken));
    }

    [Fact]
    public void ComputerChoosesUniformlyAmongTheFreeCells()
    {
        GameRandom.Seed(1234);
        Game.SetStartingSide("X");
        // The expected count is 600 / 2 = 300 and the standard deviation is the root of 600 × 1/4,
        // about 12.25, so four of them make the 49 used below.
        int atEight = 0, trials = 600;
        for (int trial = 0; trial < trials; trial++)
        {
            // Seven marks leave only cells 5 and 8 free, and an O in either completes no line, so
            // both choices end the trial alike.
            Setup("XOXXO.OX.");
            // Setup does not touch the turn, so it is handed to the computer here for each trial.
            Game.playerMove = false;
            Game.delay = 100f;
            // Stops once the count leaves 7; the limit of 200 steps turns a computer that never
            // moves into a failed assertion instead of an endless loop.
            for (int frame = 0; frame < 200 && Game.moveCount == 7; frame++) _t.Step();
            Assert.Equal(8, Game.moveCount);
            int five = Game.buttonList[5].Value == "O" ? 1 : 0, eight = Game.buttonList[8].Value == "O" ? 1 : 0;
            Assert.Equal(1, five + eight); // exactly one free cell taken, never a taken one overwritten
            Assert.Equal("XOXXO.OX.".Replace(".", ""), string.Concat(new[] { 0, 1, 2, 3, 4, 6, 7 }.Select(i => Game.buttonList[i].Value)));
            atEight += eight;
        }
        // Binomial(600, 1/2): four standard deviations either side.
        Assert.InRange(atEight, 300 - 49, 300 + 49);
    }

    [Fact]
    public void ALineOnTheFifthMoveWinsAndLocksTheBoard()
    {
        ClickSide(Game.playerX);
        // X holds cells 0 and 1, so cell 2 completes the top row as move five.
        Setup("XX.OO....");
        ClickCell(2);
        Assert.Equal("X wins", Game.gameOverText.Value);
        Assert.Equal(System.Numerics.Vector3.One, Game.gameOverPanel.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, Game.restartButton.Transform.LocalScale);
        Assert.Equal(new[] { 0, 1, 2 }, Game.WinningLine);
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(Free(i)));
        // Three seconds outlast the computer's pause, so a pending answer would show up in the
        // count.
        _t.Seconds(3f);
        Assert.Equal(5, Game.moveCount); // the computer does not move after the game is over
    }

    [Fact]
    public void NineMovesWithoutALineIsADraw()
    {
        ClickSide(Game.playerX);
        // An X in the last cell gives the rows XOX, XOO and OXX, with no line in any direction.
        // With nobody to move, both side panels take the inactive colour.
        Setup("XOXXOOOX.");
        ClickCell(8);
        Assert.Equal("Draw", Game.gameOverText.Value);
        Assert.Equal(Game.inactivePlayerColor.panelColor, Game.playerX.panel.Color);
        Assert.Equal(Game.inactivePlayerColor.panelColor, Game.playerO.panel.Color);
    }

    [Fact]
    public void RestartClearsTheBoardAndWaitsForASide()
    {
        ClickSide(Game.playerO);
        Setup("OO.XX....");
        ClickCell(2);
        Assert.Equal("O wins", Game.gameOverText.Value);
        // Restart also drops the chosen side, which is why the next click on cell 4 has no effect
        // until X is picked.
        _t.Click(Game.restartButton.GetComponent<RectTransform>().GetScreenRect().Center);
        Assert.All(Game.buttonList, label => Assert.Equal("", label.Value));
        Assert.True(Game.playerX.button.Interactable && Game.playerO.button.Interactable);
        ClickCell(4);
        Assert.Equal("", Game.buttonList[4].Value); // no side yet: the board does not react
        Assert.Equal(0, Game.moveCount);
        ClickSide(Game.playerX);
        ClickCell(4);
        Assert.Equal("X", Game.buttonList[4].Value);
    }

    [Fact]
    public void IndicatorsFollowTheTurnWhenPlayingO()
    {
        var active = Game.activePlayerColor.panelColor;
        ClickSide(Game.playerO);
        Assert.Equal(active, Game.playerO.panel.Color);
        ClickCell(0);
        Assert.Equal(active, Game.playerX.panel.Color); // the computer's turn: it plays X
        Assert.Equal(TurnInfo.Theirs, _t.Scene.Find("TurnInfo").GetComponent<Text>().Value);
        ClickCell(1);
        Assert.Equal("", Game.buttonList[1].Value); // a press while it thinks is ignored
        _t.Seconds(2.5f);
        Assert.Equal(active, Game.playerO.panel.Color); // the human's turn again
        Assert.Equal(TurnInfo.Yours, _t.Scene.Find("TurnInfo").GetComponent<Text>().Value);
        var tags = _t.Scene.FindObjectOfType<TurnInfo>();
        Assert.Equal(("Computer", "You"), (tags.TagX.Value, tags.TagO.Value));
        // An empty string means the contrast check found nothing to report in the scene.
        Assert.Equal("", UiTextContrast.Failures(_t.Scene));
    }
}
