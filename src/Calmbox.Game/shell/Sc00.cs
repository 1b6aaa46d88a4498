using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The title screen's controller, on "MainMenu": consent on the first launch, the advertising start,
/// the privacy link, the language panel, the exit question and the way to the hub.
/// </summary>
public sealed class Sc00 : Component
{
    public const string ConsentKey = "Concent1";

    public GameObject ExitPopUp;
    public GameObject Concent;
    public GameObject AdsObject;
    public BoxCollider Play1Collider;

    private static readonly string[] PlayButtons = ["play1", "play", "play2"];

    private bool HasConsent => Prefs.GetInt(ConsentKey) == 1;

    protected override void Start()
    {
        if (HasConsent && Scene.Find("Cos") is { } cos)
        {
            Destroy(cos);
            EnablePlayButtons();
        }
        var ads = Game.Services.Ads;
        if (ads.UserConsentWasSet)
        {
            ads.Initialize();
            MorvaneAds.ShowBanner(Game, MorvaneAds.BannerPositionX.BottomSmart);
        }
    }

    public void Accept()
    {
        Prefs.SetInt(ConsentKey, 1);
        var ads = Game.Services.Ads;
        ads.SetUserConsent(true);
        ads.Initialize();
        MorvaneAds.ShowBanner(Game, MorvaneAds.BannerPositionX.BottomSmart);
        if (Scene.Find("Cos") is { } cos) Destroy(cos);
        EnablePlayButtons();
    }

    public void Privacy() => Game.Services.Opener.Open(BuildSettings.Current.PrivacyPolicyUrl);

    public void Settings()
    {
        if (Scene.Find("LanguagePanel") is { } panel) panel.Transform.TweenScale(Vector3.One, 0.2f);
    }

    public void Yes() => Game.Quit();

    /// <summary>Closes the exit question; after consent "play1" (if it was switched off) and "play" work again.</summary>
    public void No()
    {
        if (HasConsent && !Play1Collider.Enabled)
        {
            Play1Collider.Enabled = true;
            SetCollider("play", true);
        }
        CloseExitQuestion();
    }

    /// <summary>Closes the exit question; after consent all three play buttons work again.</summary>
    public void Cross()
    {
        if (HasConsent)
            foreach (var name in PlayButtons) SetCollider(name, true);
        CloseExitQuestion();
    }

    public IEnumerator<Wait> NextLevel()
    {
        yield return Wait.Seconds(1f);
        Game.Scenes.Load(1);
    }

    /// <summary>Called by the back key on the title: the question opens and the play buttons stop reacting.</summary>
    internal void OpenExitQuestion()
    {
        ExitPopUp.Transform.TweenScale(Vector3.One, 0.1f);
        if (Scene.Find("Cos") != null) HideNow(Concent);
        SetCollider("play", false);
        SetCollider("play1", false);
    }

    private void CloseExitQuestion()
    {
        var controller = Scene.Find("MainMenu").GetComponent<Sc00>();
        HideNow(controller.ExitPopUp);
        if (Scene.Find("Cos") != null) controller.Concent.Transform.TweenScale(Vector3.One, 0.1f);
    }

    // A panel still opening would grow back after being hidden, so its tween goes too.
    private static void HideNow(GameObject panel)
    {
        panel.Transform.KillTweens();
        panel.Transform.LocalScale = Vector3.Zero;
    }

    // Without "play1" none of the three is switched on.
    private void EnablePlayButtons()
    {
        var play1 = Scene.Find("play1");
        if (play1 == null) return;
        play1.GetComponent<SpriteRenderer>().Enabled = true;
        foreach (var name in PlayButtons)
        {
            var button = Scene.Find(name);
            button.GetComponent<UIButton>().Enabled = true;
            button.GetComponent<BoxCollider>().Enabled = true;
        }
    }

    private void SetCollider(string name, bool on)
    {
        if (Scene.Find(name)?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }
}
