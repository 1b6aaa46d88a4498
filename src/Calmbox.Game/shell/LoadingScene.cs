using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The loading screen between the hub and a toy on the advertising turns: a bar fills in 3 s, the
/// interstitial is requested at 1.5 s, and 1.4 s and a frame after the bar is full the toy opens.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string SceneName = "LoadingScene";
    public const float FillSeconds = 3f;
    public const float InterstitialAt = 1.5f;

    /// <summary>The toy to open next, written by the hub's selection.</summary>
    public static int SceneNumber;
    /// <summary>Routing sequences started in this process.</summary>
    public static int loadNumber;

    public Image LoadingBar;
    public float LoadingTime;
    public bool barFilled;
    public Text percentageText;
    public List<Color> listOfBgColors = new();
    public GameObject background;
    public bool interstitialLoaded;

    protected override void Start()
    {
        if (Scene.MainCamera is { } camera) camera.Aspect = AspectRatio.Portrait;
        LoadingBar.FillAmount = 0f;
        barFilled = false;
        LoadingTime = 0.2f;
        interstitialLoaded = false;
        StartSequence(Interstitial());
    }

    protected override void Update()
    {
        if (LoadingBar.FillAmount < 1f)
            percentageText.Value = NumberText.Whole((int)MathF.Round(LoadingBar.FillAmount * 100f, MidpointRounding.AwayFromZero));
    }

    /// <summary>The bar tween's completion: route to the chosen toy after a short pause.</summary>
    public void LoadScene() => StartSequence(Route());

    private IEnumerator<Wait> Interstitial()
    {
        LoadingBar.TweenFill(1f, FillSeconds).OnComplete(LoadScene);
        yield return Wait.Seconds(InterstitialAt);
        if (SceneNumber < 0) yield break;
        int counter = Prefs.GetInt(AdvertCadence.Key);
        if (AdvertCadence.IsAdvertTurn(counter))
        {
            interstitialLoaded = true;
            MorvaneAds.Show_Interstatial(Game);
        }
        else AdvertCadence.WrapIfFull(Prefs);
    }

    private IEnumerator<Wait> Route()
    {
        yield return Wait.NextFrame;
        loadNumber++;
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.4f);
        ToyCatalogue.Open(Game, SceneNumber);
    }

    internal static void ResetForTests()
    {
        SceneNumber = 0;
        loadNumber = 0;
    }
}
