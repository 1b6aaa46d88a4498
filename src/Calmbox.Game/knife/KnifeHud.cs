/*
 * Builds the canvas seen during play and hands its live widgets to the components that update
 * them; it only lays things out and keeps no changing state. KnifeGameScene.Build calls Build once
 * the manager, menu and shop components exist, because buttons bind straight to menu methods and
 * widgets are stored in manager and menu fields. Build makes the canvas, home button and score,
 * then its helpers add the stage row, apple count, knife counter and menu column. GeneralFunction
 * and KnifeCounter are created here too, since their outlets point at objects made here.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The play-time interface: score, stage label and dots, apple count, knife counter and the menu column.</summary>
internal static class KnifeHud
{
    public static readonly Color DotLit = KnifePalette.Gold;
    /// <summary>Unreached dots, and the stage label's colour on normal stages: light enough to read on the night sky.</summary>
    public static readonly Color DotDim = KnifePalette.Muted;

    public static void Build(Scene scene, GamePlayManager manager, KnifeMainMenu menu, KnifeShop shop)
    {
        // Order 0 puts the HUD beneath the canvases of KnifeOverlays, which start at 5.
        var hud = ToyUi.Canvas(scene, "HUD", 0);

        // The way back to the toys is the kit's home button, top left; the score follows it.
        var home = ToyUi.Button(hud, "Toys", UiAnchor.TopLeft, Vector2.Zero, new Vector2(ToyUi.HomeSize), KnifePalette.Panel, menu.OnPlayClick, KnifeUiArt.Home());
        ToyUi.PlaceHome(home.RectTransform);
        manager.lblScore = ToyUi.Label(hud, "Score", "0", UiAnchor.TopLeft, new Vector2(150, -46), new Vector2(120, 64), 46f, Color.White,
            align: TextAnchor.MiddleLeft);

        StageIndicator(hud, manager);
        Apples(scene, hud);
        Counter(hud);
        MenuColumn(hud, menu, shop);
    }

    private static void StageIndicator(GameObject hud, GamePlayManager manager)
    {
        var stage = ToyUi.Rect(hud, "Stage", UiAnchor.Top, new Vector2(0, -46), new Vector2(240, 90)).GameObject;
        manager.lblStage = ToyUi.Label(stage, "StageLabel", "", UiAnchor.Top, new Vector2(0, -22), new Vector2(240, 40), 24f, DotDim);
        var caption = ToyUi.Label(stage, "StageCaption", "STAGE", UiAnchor.Top, new Vector2(-20, -23), new Vector2(80, 24), 12f, DotDim);
        // The word and the stage text are separate labels, in sizes 12 and 24; the placer refers
        // to both, so replacing either one means updating it here.
        var placer = stage.AddComponent<StageCaption>();
        placer.stageLabel = manager.lblStage;
        placer.caption = caption;

        var dots = ToyUi.Rect(stage, "Dots", UiAnchor.Top, new Vector2(0, -62), new Vector2(200, 24)).GameObject;
        manager.stageIcons = new List<Image>();
        // The dots stand 28 apart and centred on the row: i = 0 gives x = -56, i = 2 gives 0, i =
        // 4 gives 56. They join stageIcons from left to right, so the last entry is the larger
        // boss dot. Another count needs a new start offset and boss index.
        for (int i = 0; i < 5; i++)
        {
            bool boss = i == 4;
            var size = boss ? new Vector2(22, 22) : new Vector2(14, 14);
            // A corner of half the width makes a circle: 7 for a 14-wide dot, 11 for the 22-wide
            // boss dot.
            var dot = ToyUi.Image(dots, boss ? "BossDot" : "Dot " + (i + 1), UiAnchor.Center, new Vector2(-56 + i * 28, 0), size, DotDim, corner: size.X / 2f);
            manager.stageIcons.Add(dot);
        }
        manager.stageIconActiveColor = DotLit;
        manager.stageIconNormalColor = DotDim;
    }

    private static void Apples(Scene scene, GameObject hud)
    {
        var general = scene.Create("GeneralFunction").AddComponent<GeneralFunction>();
        ToyUi.Image(hud, "AppleIcon", UiAnchor.TopRight, new Vector2(-36, -44), new Vector2(38, 38), Color.White, KnifeUiArt.Apple());
        // Right-aligned, so a longer number grows leftwards, away from the icon.
        general.appleLbl = ToyUi.Label(hud, "AppleCount", "0", UiAnchor.TopRight, new Vector2(-120, -44), new Vector2(120, 40), 28f,
            KnifePalette.Gold, align: TextAnchor.MiddleRight);
    }

    private static void Counter(GameObject hud)
    {
        var rect = ToyUi.Rect(hud, "KnifeCounter", UiAnchor.BottomLeft, new Vector2(34, 236), new Vector2(30, 440));
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        // Ten cells with nine gaps take 10 × 40 + 9 × 3 = 427 of the 440 height; eleven would need
        // 470.
        grid.CellSize = new Vector2(13, 40);
        grid.Spacing = new Vector2(0, 3);
        grid.FromBottom = true;
        var counter = rect.GameObject.AddComponent<KnifeCounter>();
        // KnifeCounter.setUpCounter clones this template once per knife and leaves the counter
        // empty if it is null. The Image has to sit on the template's root, because Paint looks
        // for it there to dim or light the icon.
        var icon = GameObject.CreateTemplate("KnifeIcon");
        icon.AddComponent<RectTransform>().SizeDelta = grid.CellSize;
        var image = icon.AddComponent<Image>();
        image.TextureKey = KnifeUiArt.KnifeIcon();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        counter.knifeIcon = icon;
        counter.activeColor = Color.White;
        counter.deactiveColor = Color.Hex("#3A4262");
    }

    /// <summary>Gift with its countdown, the shop (showing the chosen knife), the store page and the way back to the toys.</summary>
    private static void MenuColumn(GameObject hud, KnifeMainMenu menu, KnifeShop shop)
    {
        var column = ToyUi.Rect(hud, "KnifeMenu", UiAnchor.TopRight, new Vector2(-40, -200), new Vector2(80, 220)).GameObject;
        // updateGiftStatus turns this button on and off every second, so it can be pressed only
        // while a gift is ready.
        menu.giftButton = ToyUi.Button(column, "Gift", UiAnchor.Top, new Vector2(0, -36), new Vector2(62, 62), KnifePalette.Panel, menu.OnGiftClick, KnifeUiArt.Gift());
        var label = ToyUi.Label(column, "GiftTime", "", UiAnchor.Top, new Vector2(0, -80), new Vector2(100, 22), 14f, KnifePalette.Gold);
        menu.giftLable = label;
        // The group sits on the label alone, so the pulse in KnifeMainMenu fades the text and
        // leaves the button solid.
        menu.giftLableCanvasGroup = label.GameObject.AddComponent<CanvasGroup>();

        var shopButton = ToyUi.Button(column, "Shop", UiAnchor.Top, new Vector2(0, -130), new Vector2(62, 62), KnifePalette.Panel, menu.OpenShopUI);
        menu.selectedKnifeImage = ToyUi.Image(shopButton.GameObject, "SelectedKnife", UiAnchor.Center, Vector2.Zero, new Vector2(16, 52), Color.White);
        menu.selectedKnifeImage.PreserveAspect = true;
        menu.selectedKnifeImage.Transform.LocalRotation = Rotations.Z(-35f);
        ToyUi.Label(column, "ShopCaption", "SHOP", UiAnchor.Top, new Vector2(0, -174), new Vector2(80, 20), 13f, KnifePalette.Muted);

        // A child of the HUD, not of the column, so it keeps to the bottom right corner if the
        // column moves.
        ToyUi.Button(hud, "Rate", UiAnchor.BottomRight, new Vector2(-40, 44), new Vector2(50, 50), KnifePalette.Panel, menu.RateGame, KnifeUiArt.Star());
    }
}
