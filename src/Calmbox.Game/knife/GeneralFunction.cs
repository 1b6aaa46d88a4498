using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Keeps the apple counter up to date, loads scenes for the knife game's buttons, and quits on a second back press.</summary>
public sealed class GeneralFunction : Component
{
    /// <summary>Two back presses closer together than this leave the game.</summary>
    public const float ExitWindow = 3f;

    public static GeneralFunction intance;

    public Text appleLbl;
    /// <summary>Game time of the last back press.</summary>
    public float EscTime;

    // EscTime starts at 0, which would make a first press in the game's first seconds look like a second one.
    private bool _pressedBefore;

    public string LoadedSceneName => Scene.Name;

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    protected override void Awake()
    {
        GameManagerKnife.Bind(Game);
        if (intance != null && intance != this)
        {
            // At once, so the copy never runs a frame beside the live one.
            Scene.DestroyImmediate(GameObject);
            return;
        }
        intance = this;
        ShowApples();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (_pressedBefore && Time.Time - EscTime < ExitWindow)
        {
            Game.Quit();
            return;
        }
        if (Toast.instance != null) Toast.instance.ShowMessage("Press again to exit game", 2f);
        EscTime = Time.Time;
        _pressedBefore = true;
    }

    /// <summary>Shows the stored apple count.</summary>
    public void ShowApples()
    {
        if (appleLbl != null) appleLbl.Value = GameManagerKnife.Apple.ToString(CultureInfo.InvariantCulture);
    }

    public void LoadSceneByName(string name) => Game.Scenes.Load(name);

    /// <summary>Fades out and opens the hub, whatever name it is given.</summary>
    public void LoadSceneWithLoadingScreen(string name) => ScreenFader.FadeOutAndLoadHub(this);

    internal static void ResetForTests() => intance = null;
}
