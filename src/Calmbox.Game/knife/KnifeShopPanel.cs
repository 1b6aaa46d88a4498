/*
 * Builds the shop's interface tree and hands its changing parts to the KnifeShop that runs it.
 * Build lays out the canvas, shade and panel, then Preview, Grid and BuyButtons each add one
 * section to that panel and store references in the shop's fields. The grid receives a layout and
 * one cell template here, but no cells. The finished tree hangs under one root, which Build stores
 * in shopUIParent and hides as its last step.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The knife shop's panel: title and owned count, the large preview, the grid of cells and the two buy buttons.</summary>
internal static class KnifeShopPanel
{
    private static readonly Color CellOwned = Color.Hex("#4A5A8C");
    private static readonly Color CellLocked = Color.Hex("#303A5E");
    /// <summary>
    /// One colour serves the large locked knife, the overlay in a cell and the cell's
    /// lockKnifeColor, so a locked knife looks the same in all three.
    /// </summary>
    private static readonly Color Silhouette = Color.Hex("#10131F");

    /// <summary>
    /// The shop must already exist, because its hideShop, UnlockKnife and UnlockRandomKnife methods
    /// become click handlers while the tree is being built.
    /// </summary>
    public static void Build(Scene scene, KnifeShop shop)
    {
        var canvas = ToyUi.Canvas(scene, "Shop", 20);
        var root = ToyUi.Fill(canvas, "ShopUI").GameObject;
        ToyUi.Shade(root, "Shade", Color.Hex("#0B0F1C").WithAlpha(0.9f));
        var panel = ToyUi.Image(root, "Panel", UiAnchor.Center, new Vector2(0, -6), new Vector2(452, 680), KnifePalette.Panel, corner: 26f).GameObject;
        ToyUi.Image(panel, "Header", UiAnchor.Top, new Vector2(0, -40), new Vector2(452, 80), Color.Hex("#2C3658"), corner: 26f);
        ToyUi.Label(panel, "Title", "KNIFE SHOP", UiAnchor.Top, new Vector2(-40, -32), new Vector2(300, 40), 30f, Color.White);
        shop.unlockKnifeCounterLbl = ToyUi.Label(panel, "Owned", "", UiAnchor.Top, new Vector2(-40, -62), new Vector2(300, 24), 17f, KnifePalette.Gold);
        ToyUi.Button(panel, "Close", UiAnchor.TopRight, new Vector2(-38, -40), new Vector2(50, 50), KnifePalette.Red, shop.hideShop, KnifeUiArt.Close());

        Preview(panel, shop);
        Grid(panel, shop);
        BuyButtons(panel, shop);
        shop.shopUIParent = root;
        shop.onUnlocksfx = KnifeSounds.Unlock;
        shop.RandomUnlockSfx = KnifeSounds.DrawTick;
        // Hiding sets the root's scale to zero and leaves the object active, so Panels.IsShown
        // returns false until something shows it again.
        Panels.Show(root, false);
    }

    private static void Preview(GameObject panel, KnifeShop shop)
    {
        var stage = ToyUi.Rect(panel, "Preview", UiAnchor.Top, new Vector2(0, -185), new Vector2(220, 200)).GameObject;
        var rays = ToyUi.Image(stage, "Rays", UiAnchor.Center, Vector2.Zero, new Vector2(230, 230), KnifePalette.Gold.WithAlpha(0.55f), KnifeUiArt.Rays());
        // At RaySpin's default of 25 degrees per second, a full turn takes 14.4 seconds.
        rays.GameObject.AddComponent<RaySpin>();
        shop.knifeBackeffect1 = rays.GameObject;
        shop.knifeBackeffect2 = ToyUi.Image(stage, "Glow", UiAnchor.Center, Vector2.Zero, new Vector2(170, 170), Color.White.WithAlpha(0.5f), KnifeUiArt.Glow()).GameObject;
        shop.selectedKnifeImageUnlock = ToyUi.Image(stage, "KnifeOwned", UiAnchor.Center, Vector2.Zero, new Vector2(56, 180), Color.White);
        shop.selectedKnifeImageUnlock.Transform.LocalRotation = Rotations.Z(-20f);
        var locked = ToyUi.Image(stage, "KnifeLocked", UiAnchor.Center, Vector2.Zero, new Vector2(56, 180), Silhouette);
        locked.Transform.LocalRotation = Rotations.Z(-20f);
        // The lock inherits the knife's -20 degree tilt and its own +20 cancels it, so the padlock
        // stands upright.
        ToyUi.Image(locked.GameObject, "Lock", UiAnchor.Center, new Vector2(0, -6), new Vector2(60, 60), Color.White, KnifeUiArt.Lock())
            .Transform.LocalRotation = Rotations.Z(20f);
        shop.selectedKnifeImageLock = locked;
    }

    private static void Grid(GameObject panel, KnifeShop shop)
    {
        var content = ToyUi.Rect(panel, "Cells", UiAnchor.Center, new Vector2(0, -84), new Vector2(412, 288)).GameObject;
        var grid = content.AddComponent<GridLayoutGroup>();
        // Four columns take 4 x 92 + 3 x 10 = 398 of the 412 width, and three rows take 3 x 88 + 2
        // x 10 = 284 of the 288 height, so twelve cells fit.
        grid.Columns = 4;
        grid.CellSize = new Vector2(92, 88);
        grid.Spacing = new Vector2(10, 10);
        shop.shopPageContent = content.Transform;
        shop.shopKnifeTemplate = Cell();
    }

    /// <summary>One cell: a rounded tile, the knife at a slant with its dark silhouette over it while locked, and a gold frame when selected.</summary>
    private static ShopItem Cell()
    {
        var cell = GameObject.CreateTemplate("ShopItem");
        cell.AddComponent<RectTransform>().SizeDelta = new Vector2(92, 88);
        var background = cell.AddComponent<Image>();
        background.CornerRadius = 16f;
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = background;
        var knife = ToyUi.Image(cell, "Knife", UiAnchor.Center, Vector2.Zero, new Vector2(24, 76), Color.White);
        knife.Transform.LocalRotation = Rotations.Z(-35f);
        // As a child of the knife image, with the same size and no offset, it takes on the -35
        // degree tilt and covers the knife exactly.
        var silhouette = ToyUi.Image(knife.GameObject, "Silhouette", UiAnchor.Center, Vector2.Zero, new Vector2(24, 76), Silhouette);
        ToyUi.Image(silhouette.GameObject, "Lock", UiAnchor.Center, new Vector2(0, -4), new Vector2(30, 30), Color.White, KnifeUiArt.Lock())
            .Transform.LocalRotation = Rotations.Z(35f);
        // Silhouette and gold marker both start inactive, so a fresh clone shows neither lock nor
        // selection until other code turns them on.
        silhouette.GameObject.SetActive(false);
        // Two units larger than the 92 x 88 cell on each side, so the gold edge shows around the
        // tile.
        var marker = ToyUi.Image(cell, "Selected", UiAnchor.Center, Vector2.Zero, new Vector2(96, 92), KnifePalette.Gold, KnifeUiArt.Frame());
        marker.PreserveAspect = false;
        marker.GameObject.SetActive(false);

        var item = cell.AddComponent<ShopItem>();
        item.bgImage = background;
        item.knifeImage = knife;
        item.selectIamge = marker.GameObject;
        item.unlockKnifeBGColor = CellOwned;
        item.lockKnifeBGColor = CellLocked;
        item.unlockKnifeColor = Color.White;
        item.lockKnifeColor = Silhouette;
        item.unlockKnifesfx = KnifeSounds.Pick;
        item.lockKnifesfx = KnifeSounds.Locked;
        item.confirmKnifeSfx = KnifeSounds.Button;
        return item;
    }

    private static void BuyButtons(GameObject panel, KnifeShop shop)
    {
        // Each button is 196 wide and centred 108 from the middle, so it spans 10 to 206 on its
        // side: a gap of 20 between the two, and 20 left to the panel's edge at 226.
        shop.unlockNowBtn = BuyButton(panel, "UnlockNow", new Vector2(-108, 44), KnifePalette.Green, "UNLOCK", shop.UnlockKnife);
        shop.unlockRandomBtn = BuyButton(panel, "UnlockRandom", new Vector2(108, 44), KnifePalette.Purple, "RANDOM", shop.UnlockRandomKnife);
    }

    /// <summary>A buy button; its first text child is the price, which the shop writes.</summary>
    private static Button BuyButton(GameObject panel, string name, Vector2 position, Color colour, string caption, Action onClick)
    {
        var button = ToyUi.Button(panel, name, UiAnchor.Bottom, position, new Vector2(196, 70), Contrast.Darkened(colour, Color.White), onClick, corner: 20f);
        // Must be added before Caption: the price is found as the first text child, so swapping
        // them would overwrite the caption.
        ToyUi.Label(button.GameObject, "Price", "", UiAnchor.Center, new Vector2(14, -13), new Vector2(120, 30), 22f, Color.White);
        ToyUi.Image(button.GameObject, "Apple", UiAnchor.Center, new Vector2(-30, -13), new Vector2(24, 24), Color.White, KnifeUiArt.Apple());
        ToyUi.Label(button.GameObject, "Caption", caption, UiAnchor.Center, new Vector2(0, 14), new Vector2(180, 30), 22f, Color.White);
        return button;
    }
}
