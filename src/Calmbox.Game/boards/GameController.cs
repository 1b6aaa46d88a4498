using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Tic-tac-toe against the computer. The human picks "X" or "O" and moves first; after each human move the
/// computer's thinking counter grows by (1 + frame time) a frame from 10, and once past 100 (about 2.3 s)
/// it marks a cell drawn uniformly among the nine, trying again the next frame when that cell is taken.
/// </summary>
public sealed class GameController : Component
{
    private static readonly int[][] Lines =
    {
        new[] { 0, 1, 2 }, new[] { 3, 4, 5 }, new[] { 6, 7, 8 }, new[] { 0, 4, 8 },
        new[] { 2, 4, 6 }, new[] { 0, 3, 6 }, new[] { 1, 4, 7 }, new[] { 2, 5, 8 },
    };

    public Text[] buttonList = new Text[9];
    public GameObject gameOverPanel;
    public Text gameOverText;
    public string playerSide;
    public string computerSide;
    public int moveCount;
    public GameObject restartButton;
    public GameObject startInfo;
    public Player playerX, playerO;
    public PlayerColor activePlayerColor, inactivePlayerColor;
    public bool playerMove;
    public float delay;
    public int value;

    /// <summary>The cells of the line that won the last game, or null (for the board's strike-through).</summary>
    public int[] WinningLine { get; private set; }

    /// <summary>Raised after a mark is written, with the cell's index.</summary>
    public event Action<int> Marked;
    /// <summary>Raised when a game ends, with the winning side or "draw".</summary>
    public event Action<string> Ended;

    protected override void Awake()
    {
        Hide(gameOverPanel);
        Hide(restartButton);
        moveCount = 0;
        playerMove = true;
    }

    protected override void Update()
    {
        if (playerMove) return;
        delay += delay * Time.DeltaTime;
        if (delay < 100f) return;
        value = GameRandom.Range(0, 9);
        var cell = CellButton(value);
        if (cell == null || !cell.Interactable) return;
        Mark(value, computerSide);
    }

    public void SetStartingSide(string startingSide)
    {
        playerSide = startingSide;
        if (playerSide == "X")
        {
            computerSide = "O";
            SetPlayerColors(playerX, playerO);
        }
        else
        {
            computerSide = "X";
            SetPlayerColors(playerO, playerX);
        }
        StartGame();
    }

    public void StartGame()
    {
        SetBoardInteractable(true);
        SetPlayerButtons(false);
        if (startInfo != null) startInfo.SetActive(false);
    }

    /// <summary>The human's press on a cell: ignored while the computer is thinking or the cell is taken.</summary>
    public void PlayerPressed(int cell)
    {
        if (!playerMove || string.IsNullOrEmpty(playerSide)) return;
        var button = CellButton(cell);
        if (button == null || !button.Interactable) return;
        Mark(cell, GetPlayerSide());
    }

    private void Mark(int cell, string side)
    {
        buttonList[cell].Value = side;
        CellButton(cell).Interactable = false;
        Marked?.Invoke(cell);
        EndTurn();
    }

    public void SetBoardInteractable(bool toggle)
    {
        for (int i = 0; i < buttonList.Length; i++)
        {
            var button = CellButton(i);
            if (button != null) button.Interactable = toggle;
        }
    }

    public void SetPlayerButtons(bool toggle)
    {
        if (playerX?.button != null) playerX.button.Interactable = toggle;
        if (playerO?.button != null) playerO.button.Interactable = toggle;
    }

    public string GetPlayerSide() => playerSide;
    public string GetComputerSide() => computerSide;

    public void EndTurn()
    {
        moveCount++;
        if (WonBy(playerSide)) { GameOver(playerSide); return; }
        if (WonBy(computerSide)) { GameOver(computerSide); return; }
        if (moveCount >= 9) { GameOver("draw"); return; }
        ChangeSides();
        delay = 10f;
    }

    private bool WonBy(string side)
    {
        foreach (var line in Lines)
        {
            if (buttonList[line[0]].Value == side && buttonList[line[1]].Value == side && buttonList[line[2]].Value == side)
            {
                WinningLine = line;
                return true;
            }
        }
        return false;
    }

    public void ChangeSides()
    {
        playerMove = !playerMove;
        // The side to move lights up; it was always X on the human's turn, which read backwards for a human playing O.
        var mover = (playerMove ? playerSide : computerSide) == "O" ? playerO : playerX;
        SetPlayerColors(mover, mover == playerX ? playerO : playerX);
    }

    public void SetPlayerColors(Player newPlayer, Player oldPlayer)
    {
        Paint(newPlayer, activePlayerColor);
        Paint(oldPlayer, inactivePlayerColor);
    }

    public void SetPlayerColorsInactive()
    {
        Paint(playerX, inactivePlayerColor);
        Paint(playerO, inactivePlayerColor);
    }

    public void GameOver(string winningPlayer)
    {
        SetBoardInteractable(false);
        if (winningPlayer == "draw")
        {
            SetGameOverText("Draw");
            SetPlayerColorsInactive();
        }
        else SetGameOverText(winningPlayer + " wins");
        if (restartButton != null) restartButton.Transform.LocalScale = System.Numerics.Vector3.One;
        Ended?.Invoke(winningPlayer);
    }

    public void SetGameOverText(string text)
    {
        if (gameOverPanel != null) gameOverPanel.Transform.LocalScale = System.Numerics.Vector3.One;
        if (gameOverText != null) gameOverText.Value = text;
    }

    public void RestartGame()
    {
        moveCount = 0;
        Hide(gameOverPanel);
        Hide(restartButton);
        SetPlayerButtons(true);
        if (startInfo != null) startInfo.SetActive(true);
        SetPlayerColorsInactive();
        delay = 10f;
        playerMove = true;
        WinningLine = null;
        foreach (var label in buttonList) label.Value = "";
    }

    private Button CellButton(int cell) => buttonList[cell]?.GetComponentInParent<Button>();

    private static void Hide(GameObject panel)
    {
        if (panel != null) panel.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    private static void Paint(Player player, PlayerColor colors)
    {
        if (player == null || colors == null) return;
        if (player.panel != null) player.panel.Color = colors.panelColor;
        if (player.text != null) player.text.Color = colors.textColor;
    }
}
