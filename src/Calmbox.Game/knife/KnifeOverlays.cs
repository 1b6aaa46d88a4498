/*
 * Builds the canvases that lie over the HUD, hides the layers that must not show at the start, and
 * stores their roots and live widgets in the manager and the menu, which act on them later.
 * KnifeGameScene.Build calls Build after the HUD is made, then BuildNoticeAndFader after the shop
 * panel. The canvas numbers set what covers what: banners 5, game over 10, continue offer 11, gift
 * 25, notices 30, fader 40. Inside a canvas, later children are drawn over earlier ones, so the
 * order of the creation calls matters.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The layers over the play area: boss banners, the game-over view, the continue offer, the gift moment, notices and the fader.</summary>
internal static class KnifeOverlays
{
    public static void Build(Scene scene, GamePlayManager manager, KnifeMainMenu menu)
    {
        var banners = ToyUi.Canvas(scene, "Banners", 5);
        manager.bossFightStart = Banner(banners, "BossFightStart", "BOSS FIGHT!", KnifePalette.Red, "Sharpen your aim");
        manager.bossFightEnd = Banner(banners, "BossFightEnd", "BOSS DEFEATED!", KnifePalette.Green, "The next wheels await");

        GameOver(ToyUi.Canvas(scene, "GameOver", 10), manager);
        ContinueOffer(ToyUi.Canvas(scene, "ContinueOffer", 11), manager);
        Gift(ToyUi.Canvas(scene, "GiftLayer", 25), menu);
    }

    /// <summary>
    /// Makes one boss banner and returns it switched off; Build stores the two results in the
    /// manager's bossFightStart and bossFightEnd.
    /// </summary>
    private static GameObject Banner(GameObject canvas, string name, string title, Color colour, string subtitle)
    {
        var banner = ToyUi.Rect(canvas, name, UiAnchor.Center, new Vector2(0, 40), new Vector2(520, 130)).GameObject;
        // Being 128 high and 6 lower than the 120-high band, the shadow reaches from 58 down to
        // -70, so 10 units of it show below the band and none above.
        ToyUi.Image(banner, "Shadow", UiAnchor.Center, new Vector2(0, -6), new Vector2(540, 128), Color.Black.WithAlpha(0.35f), corner: 10f);
        // Deep enough for the see-through white subtitle as well as the title.
        ToyUi.Image(banner, "Band", UiAnchor.Center, Vector2.Zero, new Vector2(540, 120), Contrast.Darkened(colour, Color.White, 5.6f), corner: 10f);
        ToyUi.Image(banner, "Shine", UiAnchor.Center, new Vector2(0, 34), new Vector2(540, 30), Color.White.WithAlpha(0.16f), corner: 10f);
        // The sign mirrors the pair: side -1 puts a knife at x = -205 turned by 25 degrees, side 1
        // puts one at 205 turned by -25.
        foreach (float side in new[] { -1f, 1f })
        {
            var knife = ToyUi.Image(banner, "Knife", UiAnchor.Center, new Vector2(side * 205, 4), new Vector2(24, 76), Color.White.WithAlpha(0.9f), KnifeUiArt.KnifeIcon());
            knife.Transform.LocalRotation = Rotations.Z(side * -25f);
        }
        ToyUi.Label(banner, "Title", title, UiAnchor.Center, new Vector2(0, 10), new Vector2(440, 60), 44f, Color.White);
        ToyUi.Label(banner, "Subtitle", subtitle, UiAnchor.Center, new Vector2(0, -34), new Vector2(440, 28), 18f, Color.White.WithAlpha(0.85f), bold: false);
        banner.AddComponent<BannerPop>();
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Lays out the end-of-run view and fills the manager's gameOver fields. The buttons bind to
    /// the manager's own methods, so the manager must exist before this runs.
    /// </summary>
    private static void GameOver(GameObject canvas, GamePlayManager manager)
    {
        var view = ToyUi.Fill(canvas, "GameOverView").GameObject;
        ToyUi.Shade(view, "Shade", Color.Hex("#0B0F1C").WithAlpha(0.88f));
        ToyUi.Label(view, "ScoreCaption", "SCORE", UiAnchor.Center, new Vector2(0, 236), new Vector2(300, 30), 22f, KnifePalette.Muted);
        manager.gameOverSocreLbl = ToyUi.Label(view, "Score", "0", UiAnchor.Center, new Vector2(0, 176), new Vector2(300, 100), 96f, Color.White);
        var stage = ToyUi.Label(view, "Stage", "", UiAnchor.Center, new Vector2(0, 96), new Vector2(300, 44), 34f, KnifePalette.Gold);
        manager.gameOverStageLbl = stage;
        var caption = ToyUi.Label(view, "StageCaption", "STAGE", UiAnchor.Center, new Vector2(-20, 94), new Vector2(90, 24), 15f, KnifePalette.Gold);
        var placer = view.AddComponent<StageCaption>();
        placer.stageLabel = stage;
        placer.caption = caption;

        var bestLine = ToyUi.Label(view, "Best", "", UiAnchor.Center, new Vector2(0, 56), new Vector2(300, 28), 18f, KnifePalette.Muted);
        // This label goes to its own component and not to a manager field, so the best score line
        // is handled apart from the score and stage.
        view.AddComponent<BestScoreLabel>().label = bestLine;

        // A sticker beside the score: up at the top it hid the stage or boss name above.
        var best = ToyUi.Rect(view, "NewBestScore", UiAnchor.Center, new Vector2(112, 244), new Vector2(170, 40)).GameObject;
        ToyUi.Image(best, "Ribbon", UiAnchor.Center, Vector2.Zero, new Vector2(170, 40), KnifePalette.Gold, corner: 20f);
        ToyUi.Label(best, "Text", "NEW BEST!", UiAnchor.Center, Vector2.Zero, new Vector2(170, 40), 22f, Color.Hex("#5A3B00"));
        best.AddComponent<BannerPop>();
        // The sticker has an active flag of its own, so showing the view does not show it too; it
        // has to be switched on separately through newBestScore.
        best.SetActive(false);
        manager.newBestScore = best;

        ToyUi.Button(view, "Restart", UiAnchor.Center, new Vector2(0, -20), new Vector2(260, 76), KnifePalette.Green, manager.RestartGame,
            KnifeUiArt.Restart(), "RESTART", 30f);
        ToyUi.Button(view, "Home", UiAnchor.Center, new Vector2(-100, -130), new Vector2(76, 76), KnifePalette.Panel, manager.BackToHome, KnifeUiArt.Home());
        ToyUi.Button(view, "Shop", UiAnchor.Center, new Vector2(0, -130), new Vector2(76, 76), KnifePalette.Purple, manager.OpenShop, KnifeUiArt.KnifeIcon());
        ToyUi.Button(view, "Share", UiAnchor.Center, new Vector2(100, -130), new Vector2(76, 76), KnifePalette.Panel, manager.ShareClick, KnifeUiArt.Share());
        // The captions share the x of their buttons. The buttons end at -130 - 38 = -168 and the
        // captions begin at -184 + 11 = -173, a gap of 5; a width of 90 keeps neighbours 100 apart
        // from overlapping.
        ToyUi.Label(view, "HomeCaption", "TOYS", UiAnchor.Center, new Vector2(-100, -184), new Vector2(90, 22), 14f, KnifePalette.Muted);
        ToyUi.Label(view, "ShopCaption", "KNIVES", UiAnchor.Center, new Vector2(0, -184), new Vector2(90, 22), 14f, KnifePalette.Muted);
        ToyUi.Label(view, "ShareCaption", "SHARE", UiAnchor.Center, new Vector2(100, -184), new Vector2(90, 22), 14f, KnifePalette.Muted);
        manager.gameOverView = view;
        // Hidden last, when the content and the manager's fields are in place.
        Panels.Show(view, false);
    }

    /// <summary>The continue offer: a ring counting down around the score, a button to watch a video, one to give up.</summary>
    private static void ContinueOffer(GameObject canvas, GamePlayManager manager)
    {
        var view = ToyUi.Fill(canvas, "ContinueOffer").GameObject;
        ToyUi.Shade(view, "Shade", Color.Hex("#0B0F1C").WithAlpha(0.88f));
        ToyUi.Label(view, "Title", "CONTINUE?", UiAnchor.Center, new Vector2(0, 220), new Vector2(360, 50), 40f, Color.White);
        // Three stacked discs make the ring: the panel-coloured back, the gold timer and the dark
        // hole. The hole is 150 wide on a 180 disc, leaving a band of (180 - 150) / 2 = 15. Where
        // the timer is not filled the back shows through, so the order of these calls has to stay,
        // with the score label after the hole.
        ToyUi.Image(view, "RingBack", UiAnchor.Center, new Vector2(0, 80), new Vector2(180, 180), KnifePalette.Panel, corner: 90f);
        var ring = ToyUi.Image(view, "Timer", UiAnchor.Center, new Vector2(0, 80), new Vector2(180, 180), KnifePalette.Gold, KnifeUiArt.Dot());
        // Radial fill lets the disc be shown as a slice of a full turn, which is how adTimerImage
        // can display the time left.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.PreserveAspect = false;
        ToyUi.Image(view, "RingHole", UiAnchor.Center, new Vector2(0, 80), new Vector2(150, 150), Color.Hex("#161C30"), corner: 75f);
        manager.adTimerImage = ring;
        manager.adSocreLbl = ToyUi.Label(view, "Score", "0", UiAnchor.Center, new Vector2(0, 80), new Vector2(150, 80), 56f, Color.White);
        // As a type argument this name means the component, not the method around it. It is
        // created before the Watch button because that button binds to this instance, while
        // NoThanks goes directly to the manager.
        var watch = view.AddComponent<ContinueOffer>();
        watch.manager = manager;
        ToyUi.Button(view, "Watch", UiAnchor.Center, new Vector2(0, -70), new Vector2(260, 70), KnifePalette.Green, watch.Watch, caption: "WATCH VIDEO", fontSize: 26f);
        ToyUi.Button(view, "NoThanks", UiAnchor.Center, new Vector2(0, -160), new Vector2(200, 54), KnifePalette.Panel, manager.CancleAdsShow, caption: "NO THANKS", fontSize: 20f);
        manager.adsShowView = view;
        Panels.Show(view, false);
    }

    private static void Gift(GameObject canvas, KnifeMainMenu menu)
    {
        var shade = ToyUi.Shade(canvas, "GiftBlackScreen", Color.Black.WithAlpha(0.55f));
        // Starts off; OnGiftClick switches it on and HideGiftParticle switches it off two seconds
        // later.
        shade.GameObject.SetActive(false);
        menu.giftBlackScreen = shade.GameObject;
        var burst = GameObject.CreateTemplate("GiftBurst");
        burst.AddComponent<RectTransform>().Stretch();
        var apples = burst.AddComponent<GiftBurst>();
        // OnGiftClick clones the template without giving a parent, so the burst carries a
        // reference to the gift canvas itself.
        apples.host = canvas.Transform;
        apples.appleTexture = KnifeUiArt.Apple();
        menu.giftParticle = burst;
        menu.giftSfx = KnifeSounds.Gift;
    }

    /// <summary>The notice panel (an animator's "show" flag fades it) and the fader, above everything else.</summary>
    public static void BuildNoticeAndFader(Scene scene)
    {
        // Order 30 keeps notices above the gift layer at 25: OnGiftClick shows its "You got"
        // message together with the dark gift screen, which would otherwise dim it.
        var notices = ToyUi.Canvas(scene, "Notices", 30);
        var toastObject = ToyUi.Fill(notices, "Toast").GameObject;
        var group = toastObject.AddComponent<CanvasGroup>();
        // The panel fills the screen, so without this it could take the clicks meant for the
        // layers below, even while invisible.
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        var animator = toastObject.AddComponent<Animator>();
        // Min lets the alpha only fall. A notice hidden at alpha 0.4 holds there until t passes
        // 0.6, then fades to 0, with no jump back to full; an alpha already at 0 stays at 0, so
        // nothing flashes.
        animator.AddState("hidden", 0.3f).Sampler = (a, t) => group.Alpha = MathF.Min(group.Alpha, 1f - t);
        // Max is the mirror case: a notice shown again at alpha 0.4 holds until t passes 0.4, then
        // rises to 1.
        animator.AddState("shown", 0.2f).Sampler = (a, t) => group.Alpha = MathF.Max(group.Alpha, t);
        animator.AddTransition("hidden", "shown", whenBool: "show", isTrue: true);
        animator.AddTransition("shown", "hidden", whenBool: "show", isTrue: false);
        var background = ToyUi.Image(toastObject, "Background", UiAnchor.Center, new Vector2(0, -190), new Vector2(240, 54),
            Color.Hex("#0E1222").WithAlpha(0.92f), corner: 27f);
        // The message is a child of the background, so moving the background carries the text
        // along.
        var message = ToyUi.Label(background.GameObject, "Message", "", UiAnchor.Center, Vector2.Zero, new Vector2(440, 54), 20f, Color.White, bold: false);
        var toast = toastObject.AddComponent<Toast>();
        toast.backgroundTransform = background.RectTransform;
        toast.messageTransform = message.RectTransform;

        var fade = ToyUi.Canvas(scene, "Fade", 40);
        var fader = ToyUi.Shade(fade, "Fader", Color.Black);
        // Only the image is disabled, since an opaque black cover would otherwise hide the whole
        // scene; the object stays active for the Animator and ScreenFader added below.
        fader.Enabled = false;
        fader.GameObject.AddComponent<Animator>();
        fader.GameObject.AddComponent<ScreenFader>();
    }
}
