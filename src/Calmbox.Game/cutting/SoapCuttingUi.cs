/*
 * Builds the soap game's interface on a given canvas and wires it to the game's components. Build
 * first makes the full-size screens and stores their canvas groups on the controller; the helpers
 * that fill the menu, play and level complete screens then read them back from there, so that
 * order matters. Buttons are bound straight to controller or shop methods, and labels, images and
 * sounds that must change later are handed over through fields. Knives are matched by position:
 * index i means the same knife in the pictures, the shop preview, the buttons and the knife's own
 * looks.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The soap game's screens: menu, play, level complete with its gauge, the knife shop, the present and the coin counter.</summary>
internal static class SoapCuttingUi
{
    private static readonly Color Pink = Color.Hex("#FF8FAB"), Lilac = Color.Hex("#9A7FE0"), Mint = Color.Hex("#5CC8A0");

    /// <summary>
    /// Needs a finished knife with its "Looks" child, and knifePictures in the order of
    /// SoapCuttingScene's Knives. Nothing is returned: the results are left in the fields of the
    /// controller and of the components added here.
    /// </summary>
    public static void Build(Scene scene, GameObject canvas, GameControllerSoap controller, KnifeControl knife, Texture[] knifePictures)
    {
        controller.MENU = Screen(canvas, "MENU");
        controller.GAME = Screen(canvas, "GAME");
        controller.LEVELCOMPLETE = Screen(canvas, "LEVELCOMPLETE");
        controller.GAMEOVER = Screen(canvas, "GAMEOVER");
        Coins(canvas, controller);
        Menu(controller);
        Game(controller);
        // This screen gets no content besides a fully transparent image.
        controller.GAMEOVER.GameObject.AddComponent<Image>().Color = Color.Clear;

        // Two separate flights, one for coins and one for stars, both reporting to the same
        // controller. The coin flight is also given its sound.
        var coins = CoinFlight.Create(scene, "ControlledCoins");
        var flight = coins.GameObject.AddComponent<ParticleControlScript>();
        flight.gameController = controller;
        flight.coinSound = coins.CoinSound;
        controller.controlledCoins = flight;
        var stars = CoinFlight.Create(scene, "StarParticles");
        var starFlight = stars.GameObject.AddComponent<ParticleControlScript>();
        starFlight.gameController = controller;
        controller.starParticles = starFlight;

        LevelCompleteScreen(controller);
        controller.presentContainerTemplate = Present(canvas);
        controller.shopManager = Shop(scene, canvas, controller, knife, knifePictures);
    }

    /// <summary>
    /// Returns the group rather than the object, so the controller can address a whole screen at
    /// once; the helpers reach the object back through GameObject.
    /// </summary>
    private static CanvasGroup Screen(GameObject canvas, string name) => ToyUi.Fill(canvas, name).GameObject.AddComponent<CanvasGroup>();

    private static void Coins(GameObject canvas, GameControllerSoap controller)
    {
        // The corner of 28 is half the height of 56, which makes both ends of the pill half
        // circles.
        var pill = ToyUi.Image(canvas, "CoinCounter", UiAnchor.TopRight, new Vector2(-86, -46), new Vector2(150, 56), Color.White.WithAlpha(0.85f), corner: 28f);
        var icon = ToyUi.Image(pill.GameObject, "CoinIcon", UiAnchor.Left, new Vector2(30, 0), new Vector2(44, 44), Color.White, CoinArt.Coin());
        controller.starImage = icon.RectTransform;
        // The text is a snapshot of COINS taken while building; a later change shows once
        // something writes to coinsText.
        controller.coinsText = ToyUi.Label(pill.GameObject, "Coins", GameControllerSoap.COINS.ToString(), UiAnchor.Right, new Vector2(-50, 0), new Vector2(90, 44), 28, ToyUi.DeepInk, bold: true);
    }

    private static void Menu(GameControllerSoap controller)
    {
        var menu = controller.MENU.GameObject;
        ToyUi.Label(menu, "Title", "Soap Cutting", UiAnchor.Top, new Vector2(0, -130), new Vector2(420, 70), 48, ToyUi.Ink, bold: true);
        // "Level 1" is starting text; the label goes to the controller so the number can be
        // replaced. The play screen has its own copy in gameLevelText.
        controller.levelText = ToyUi.Label(menu, "Level", "Level 1", UiAnchor.Top, new Vector2(0, -186), new Vector2(300, 44), 30, ToyUi.Ink, bold: true);
        ToyUi.Button(menu, "Play", UiAnchor.Bottom, new Vector2(0, 150), new Vector2(240, 84), Pink, controller.SetGame, caption: "Play", fontSize: 38);
        ToyUi.Button(menu, "ShopButton", UiAnchor.Bottom, new Vector2(0, 60), new Vector2(200, 62), Lilac, controller.SetShop, caption: "Knife shop", fontSize: 26);
        PlaceholderScene.HomeButton(menu);
    }

    private static void Game(GameControllerSoap controller)
    {
        var game = controller.GAME.GameObject;
        controller.gameLevelText = ToyUi.Label(game, "Level", "Level 1", UiAnchor.Top, new Vector2(0, -110), new Vector2(300, 44), 30, ToyUi.Ink, bold: true);
        // The 4 repeats ySlices in SoapCuttingScene.BarTemplate, so change both together. No field
        // keeps this label; the SoapLayerLabel component sits on the label's own object instead.
        ToyUi.Label(game, "Layer", "Layer 1 of 4", UiAnchor.Top, new Vector2(0, -148), new Vector2(300, 34), 22, ToyUi.Ink, bold: true)
            .GameObject.AddComponent<SoapLayerLabel>();
        var hint = ToyUi.Label(game, "Hint", "Drag down to slice, sideways to aim", UiAnchor.Bottom, new Vector2(0, 70), new Vector2(440, 40), 24, ToyUi.DeepInk, bold: true);
        ToyHint.On(hint.GameObject);
        ToyUi.Button(game, "Back", UiAnchor.TopLeft, new Vector2(70, -46), new Vector2(110, 50), Lilac, controller.SetMenu, caption: "Menu", fontSize: 22);
    }

    private static void LevelCompleteScreen(GameControllerSoap controller)
    {
        var screen = controller.LEVELCOMPLETE.GameObject;
        var shade = ToyUi.Shade(screen, "Dim", ToyUi.Dim);
        // The dimming lets pointer hits through here, unlike the present's shade, which catches
        // them.
        shade.RaycastTarget = false;
        // The Open animation below looks this object up by the name "Card", so a rename must be
        // made in both places.
        var card = ToyUi.Image(screen, "Card", UiAnchor.Center, new Vector2(0, 10), new Vector2(380, 430), Color.Hex("#FFFDF8"), corner: 40f);
        ToyUi.Label(card.GameObject, "Title", "Level complete!", UiAnchor.Top, new Vector2(0, -52), new Vector2(340, 56), 36, ToyUi.Ink, bold: true);
        var level = screen.AddComponent<LevelComplete>();
        level.gameController = controller;
        ToyUi.Label(card.GameObject, "GaugeCaption", "Present", UiAnchor.Top, new Vector2(0, -112), new Vector2(300, 36), 24, ToyUi.Ink);
        level.ballTexture = ToyUi.Image(card.GameObject, "Gauge", UiAnchor.Center, new Vector2(0, 10), new Vector2(300, 46), Color.Hex("#EDE6F6"), corner: 23f);
        // Same size as the gauge and centred on it, so a full fill covers it exactly. The fill is
        // revealed horizontally, by amount, not by resizing.
        var fill = ToyUi.Image(level.ballTexture.GameObject, "Fill", UiAnchor.Center, Vector2.Zero, new Vector2(300, 46), Color.White, SpriteArt.Gradient(Color.Hex("#FFD166"), Color.Hex("#FF8FAB"), 64, 8).Key);
        // The gradient's sides of 64 and 8 do not have the proportions of 300 by 46, so keeping
        // its aspect would leave part of the gauge uncovered.
        fill.PreserveAspect = false;
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        level.ballFill = fill;
        level.fillPercentText = ToyUi.Label(card.GameObject, "Percent", "0%", UiAnchor.Center, new Vector2(0, -46), new Vector2(200, 44), 30, ToyUi.DeepInk, bold: true);
        level.nextButton = ToyUi.Button(card.GameObject, "Next", UiAnchor.Bottom, new Vector2(0, 60), new Vector2(220, 70), Mint, controller.SetNextLevel, caption: "Next", fontSize: 32).GameObject;
        level.starSound = null;
        var animator = screen.AddComponent<Animator>();
        // Idle has no length and moves nothing. Open scales the card from 0 to full size in 0.3
        // seconds, and OutBack carries it slightly past 1 before it settles.
        animator.AddState("Idle", 0f);
        animator.AddState("Open", 0.3f).Samples((a, t) =>
            a.Transform.Find("Card").LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, t)));
    }

    /// <summary>A wrapped gift with a bow on its lid (inactive: the template a full gauge clones).</summary>
    private static GameObject Present(GameObject canvas)
    {
        var present = ToyUi.Fill(canvas, SoapCuttingScene.PresentName).GameObject;
        var shade = ToyUi.Shade(present, "Dim", ToyUi.Dim);
        var box = ToyUi.Image(present, "Box", UiAnchor.Center, new Vector2(0, -20), new Vector2(220, 190), Color.White, SoapArt.GiftBox(), blocks: true);
        var lid = ToyUi.Image(box.GameObject, "Lid", UiAnchor.Top, new Vector2(0, 10), new Vector2(250, 110), Color.White, SoapArt.GiftLid());
        // The component sits on the box, which is made to block pointer hits. The lid is a child
        // of the box, so it follows the box yet can still be moved by itself through the lid
        // field.
        var gift = box.GameObject.AddComponent<PresentBox>();
        gift.lid = lid.RectTransform;
        gift.openSound = box.GameObject.AddComponent<AudioSource>();
        gift.openSound.Clip = Synth.Burst();
        var tap = ToyUi.Image(present, "TapPill", UiAnchor.Center, new Vector2(0, -190), new Vector2(300, 60), Color.White.WithAlpha(0.92f), corner: 30f);
        ToyUi.Label(tap.GameObject, "Tap", "Tap the present!", UiAnchor.Center, Vector2.Zero, new Vector2(300, 50), 30, ToyUi.DeepInk, bold: true);
        // Taps beside the box stop at the shade instead of reaching the controls underneath.
        shade.RaycastTarget = true;
        present.SetActive(false);
        return present;
    }

    private static ShopManager Shop(Scene scene, GameObject canvas, GameControllerSoap controller, KnifeControl knife, Texture[] pictures)
    {
        var card = ToyUi.Modal(canvas, "Shop", 420, 600);
        // The modal call gives back the inner card; its parent is the whole panel. The shop
        // component and its sounds go on the panel, the visible controls on the card.
        var panel = card.Transform.Parent.GameObject;
        var shop = panel.AddComponent<ShopManager>();
        shop.gameController = controller;
        // Finds the child by the name SoapCuttingScene.Knife gives it. Its children are the knife
        // looks, in the same order as the pictures.
        shop.knifeParent = knife.Transform.Find("Looks");
        shop.knifeSprites = pictures;
        ToyUi.Label(card, "Title", "Knife shop", UiAnchor.Top, new Vector2(0, -40), new Vector2(300, 50), 34, ToyUi.Ink, bold: true);

        var preview = ToyUi.Rect(card, "Preview", UiAnchor.Top, new Vector2(0, -130), new Vector2(80, 120));
        for (int i = 0; i < pictures.Length; i++)
        {
            // The pictures are stacked on one spot, so one should be active at a time. The first
            // starts active, matching SetKnife(0) on the knife itself.
            var picture = ToyUi.Image(preview.GameObject, $"Knife ({i})", UiAnchor.Center, Vector2.Zero, new Vector2(40, 120), Color.White, pictures[i].Key);
            // Swings the picture 20 degrees from its starting angle and back, one second each way,
            // without end.
            picture.GameObject.AddComponent<PresetTween>().Kind = PresetTweenKind.Rotate;
            var spin = picture.GetComponent<PresetTween>();
            (spin.To, spin.Duration, spin.Loops, spin.LoopType, spin.Relative) = (new Vector3(0, 0, 20f), 1f, -1, LoopType.Yoyo, true);
            picture.GameObject.SetActive(i == 0);
        }
        shop.rotatingKnifeParent = preview.Transform;

        // Three columns take 3 × 104 + 2 × 14 = 340 of the 360 width, and six knives make two
        // rows, 2 × 104 + 14 = 222 of the 230 height. A seventh knife would start a third row and
        // outgrow the area.
        var grid = ToyUi.Rect(card, "Knives", UiAnchor.Center, new Vector2(0, -10), new Vector2(360, 230));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        (layout.Columns, layout.CellSize, layout.Spacing) = (3, new Vector2(104, 104), new Vector2(14, 14));
        for (int i = 0; i < pictures.Length; i++)
        {
            // Position zero is enough because the grid layout places the cells. The back image
            // serves both as the button's target graphic and as the item's gradient.
            var back = ToyUi.Image(grid.GameObject, $"KnifeButton ({i})", UiAnchor.Center, Vector2.Zero, new Vector2(104, 104), Color.White, corner: 22f, blocks: true);
            back.PreserveAspect = false;
            var button = back.GameObject.AddComponent<Button>();
            button.TargetGraphic = back;
            var item = back.GameObject.AddComponent<KnifeButton>();
            item.gradient = back;
            item.contour = ToyUi.Image(back.GameObject, "Contour", UiAnchor.Center, Vector2.Zero, new Vector2(104, 104), Color.White, SoapArt.Contour());
            // Starts without a picture; the knife pictures are held by the shop in knifeSprites.
            item.knifeImage = ToyUi.Image(back.GameObject, "Picture", UiAnchor.Center, Vector2.Zero, new Vector2(34, 90), Color.White);
            item.knifeImage.PreserveAspect = true;
        }
        shop.buttonsParent = grid.Transform;
        // The 500 in the caption is plain text, so a change of price has to be made here as well.
        // The handler belongs to the shop component, which must therefore exist before this
        // button.
        shop.unlockRandomButton = ToyUi.Button(card, "UnlockRandom", UiAnchor.Bottom, new Vector2(0, 118), new Vector2(280, 64), Color.Hex("#F29E4C"), shop.UnlockKnife, caption: "Random  500", fontSize: 28);
        // Greyed out while the coins fall short, still dark enough for its white caption to read.
        shop.unlockRandomButton.Colors = shop.unlockRandomButton.Colors with { Disabled = Color.Hex("#5E5A70") };
        shop.backButton = ToyUi.Button(card, "BackButton", UiAnchor.Bottom, new Vector2(0, 42), new Vector2(180, 56), Lilac, shop.BackToShop, caption: "Back", fontSize: 26).GameObject;
        // Starts empty and hidden, so a message needs both its text set and its object activated.
        shop.notice = ToyUi.Label(card, "Notice", "", UiAnchor.Bottom, new Vector2(0, 172), new Vector2(360, 36), 24, Color.Hex("#B0303E"), bold: true);
        shop.notice.GameObject.SetActive(false);
        shop.randomSound = AddSound(panel, "RandomSound", Synth.Tick());
        shop.unlockedKnifeSound = AddSound(panel, "UnlockedSound", Synth.Success());
        return shop;
    }

    /// <summary>
    /// Gives each sound a child object with its own source, so the two clips do not share one
    /// player.
    /// </summary>
    private static AudioSource AddSound(GameObject parent, string name, AudioClip clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
